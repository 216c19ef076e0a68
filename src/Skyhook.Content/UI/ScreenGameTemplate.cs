using System.Numerics;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Content;

/// <summary>"UI/Screens/ScreenGame": the HUD over the play, laid out for a landscape window.</summary>
internal static class ScreenGameTemplate
{
    public static readonly string Name = ModuleUi.ScreenTemplateName<ScreenGame>();

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 HintAnchor = new(0.5f, 0.2f);

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("ScreenGame");
        var t = root.Transform;

        // First child, so it is drawn below everything and the buttons over it still take their clicks.
        var tapZone = UiKit.Stretched("TapZone", t);
        UiKit.Fill(tapZone, new Color(0f, 0f, 0f, 0f), raycast: true);
        tapZone.AddComponent<CustomButton>();

        var joystick = UiKit.Node("Joystick", t, new(0.12f, 0.2f), Vector2.Zero, new(240f, 240f), UiKit.Center);
        UiKit.Fill(joystick, new Color(1f, 1f, 1f, 0.2f), Sprite.Circle);
        var fixedJoystick = joystick.AddComponent<FixedJoystick>();

        // A dark pill behind the coin and the digits: white text alone is lost against the light sky.
        var money = UiKit.Node("Money", t, TopLeft, new(40f, -40f), new(440f, 104f));
        UiKit.Fill(money, UiKit.Backing, Sprite.Rounded(52f));
        UiKit.Fill(UiKit.Node("Coin", money.Transform, Left, new(14f, 0f), new(76f, 76f), Left), UiKit.Accent, Sprite.Circle);
        var score = UiKit.Label(UiKit.Node("TxtScore", money.Transform, Left, new(110f, 0f), new(310f, 96f), Left), "0", 64, TextAlignment.MiddleLeft);
        var pulse = money.AddComponent<ClipPlayer>();
        pulse.PlayAutomatically = false;
        pulse.Clip = PulseClip();

        // Under the money, outlined like the banner so it reads over the sky and the facades.
        var stage = UiKit.Label(UiKit.Node("TxtStage", t, TopLeft, new(48f, -156f), new(700f, 60f)), "", 40, TextAlignment.MiddleLeft);
        UiKit.Outlined(stage, 3f);

        var pause = UiKit.Button("BtnPause", t, TopRight, new(-40f, -40f), new(120f, 120f), null);
        // The pause sign as two bars rather than letters, so it reads the same in every language.
        foreach (var x in (float[])[-17f, 17f])
            UiKit.Fill(UiKit.Node("Bar", pause.SceneObject.Transform, UiKit.Center, new(x, 0f), new(20f, 56f)), Color.White, Sprite.Rounded(5f));
        var settings = UiKit.Button("BtnSettings", t, TopRight, new(-184f, -40f), new(240f, 120f), "ui_settings", fontSize: 36);

        var progress = UiKit.Node("DistanceProgress", t, Left, new(64f, 0f), new(28f, 620f), Left);
        var progressFill = UiKit.Bar(progress, UiKit.Accent, FillMethod.Vertical);
        var marker = UiKit.Node("MapPoint", progress.Transform, Bottom, Vector2.Zero, new(56f, 56f), UiKit.Center);
        // A dark ring around the white dot keeps the marker visible over the lit, pale facades.
        var markerImage = UiKit.Fill(marker, UiKit.Outline, Sprite.Circle);
        UiKit.Fill(UiKit.Node("Dot", marker.Transform, UiKit.Center, Vector2.Zero, new(40f, 40f)), Color.White, Sprite.Circle);

        // A dark plate like the start tutorial's keeps the hint readable over the runner and the lit facades.
        var hintPlate = UiKit.Node("HintBacking", t, HintAnchor, Vector2.Zero, new(880f, 150f), UiKit.Center);
        UiKit.Fill(hintPlate, UiKit.Panel, Sprite.Rounded(28f)).Enabled = false;
        var hint = UiKit.Label(UiKit.Node("TxtTapToStart", t, HintAnchor, Vector2.Zero, new(840f, 140f), UiKit.Center), "", 100);
        hint.Enabled = false;
        hintPlate.AddComponent(new TextBacking { Source = hint });
        var banner = UiKit.Label(UiKit.Node("TxtBonus", t, new(0.5f, 0.72f), Vector2.Zero, new(1400f, 160f), UiKit.Center), "", 110);
        banner.Enabled = false;
        UiKit.Outlined(banner, 5f);

        var tutorial = UiKit.Node("StartTutorial", t, new(0.5f, 0.4f), Vector2.Zero, new(1100f, 140f), UiKit.Center);
        UiKit.Fill(tutorial, UiKit.Panel, Sprite.Rounded(28f));
        UiKit.Localized(tutorial.Transform, "ui_tutorial", 56);
        var controlsHint = UiKit.Node("ControlsHint", tutorial.Transform, new(0.5f, 0f), new(0f, -16f), new(700f, 80f), new(0.5f, 1f));
        UiKit.Fill(controlsHint, UiKit.Panel, Sprite.Rounded(22f));
        UiKit.Localized(controlsHint.Transform, "ui_controls_hint", 44, UiKit.Accent);

        var levelComplete = UiKit.Label(UiKit.Node("TxtLevelComplete", t, new(0.5f, 0.6f), Vector2.Zero, new(1200f, 140f), UiKit.Center), "", 96);
        levelComplete.Enabled = false;
        var next = UiKit.Node("NextButton", t, new(0.5f, 0.2f), Vector2.Zero, new(400f, 120f), UiKit.Center);
        next.SetActive(false);

        var playerHealth = UiKit.Node("PlayerHealth", t, Bottom, new(0f, 48f), new(640f, 40f));
        var playerFill = UiKit.Bar(playerHealth, new Color(0.25f, 0.85f, 0.35f), FillMethod.Horizontal);
        // Narrow enough to stay clear of the money counter and the buttons on a 4:3 window too.
        var bossHealth = UiKit.Node("BossHealth", t, Top, new(0f, -70f), new(680f, 44f));
        var bossFill = UiKit.Bar(bossHealth, new Color(0.9f, 0.18f, 0.15f), FillMethod.Horizontal);

        root.AddComponent(new ScreenGame
        {
            BtnRestart = pause,
            BtnSettings = settings,
            TapToStartText = hint,
            TxtBonus = banner,
            Joystick = fixedJoystick,
            TapZoneObject = tapZone,
            StartTutorial = tutorial,
            LevelCompleteText = levelComplete,
            ScoreText = score,
            ScoreAnim = pulse,
            NextButtonObject = next,
            DistanceProgress = progress,
            DistanceProgressFill = progressFill,
            MapPointResultIcon = markerImage,
            BossHealth = bossHealth,
            BossHealthFill = bossFill,
            PlayerHealth = playerHealth,
            PlayerHealthFill = playerFill,
            ControlsHint = controlsHint,
            TxtStage = stage,
        });
        root.SetActive(false);
        return root;
    }

    private static AnimationClip PulseClip()
    {
        var clip = new AnimationClip("pulse", 0.3f);
        clip.AddTrack("", TrackProperty.LocalScale)
            .Key(0f, 1f, 1f, 1f)
            .Key(0.1f, 1.25f, 1.25f, 1f)
            .Key(0.3f, 1f, 1f, 1f);
        return clip;
    }
}
