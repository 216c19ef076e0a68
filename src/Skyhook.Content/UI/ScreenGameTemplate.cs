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
    // The band between the roof's far half (the police, the boss, the next roof) and the runner's head: at the
    // shipped camera nothing that can hurt the runner or that the runner aims for stands there while a hint is up.
    private static readonly Vector2 HintAnchor = new(0.5f, 0.3f);

    // Under the top row of the HUD and the gain's note, over the sky: the level's and the boss's banners, kept at
    // that distance from the top on every window shape.
    private static readonly Vector2 BannerPosition = new(0f, -282f);

    // The room that wide parts (the hint, the banners, the start prompt) keep from the screen's sides when they shrink
    // to fit: clear of the progress bar at the left edge.
    private const float FitMargin = 120f;

    // See-through enough that what stands behind a plate still shows, dark enough for white words.
    private static readonly Color PromptPlate = UiKit.Backing with { A = 0.55f };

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
        var stage = UiKit.Label(UiKit.Node("TxtStage", t, TopLeft, new(48f, -156f), new(480f, 60f)), "", 40, TextAlignment.MiddleLeft);
        UiKit.Outlined(stage, 3f);

        // Beside the stage's name (under it on a narrow screen, see HudLayout), in the accent colour of the coin: under
        // the top row, so it never covers the boss's bar, and clear of the banner below it. Each text sits with its
        // outline in a place of its own, which the layout moves.
        var gainPlace = UiKit.Node("GainPlace", t, TopLeft, new(600f, -124f), new(640f, 64f));
        var gain = UiKit.Label(UiKit.Stretched("TxtGain", gainPlace.Transform), "", 50, TextAlignment.MiddleLeft, UiKit.Accent);
        UiKit.Outlined(gain, 3f);
        gain.Enabled = false;
        var gainNotePlace = UiKit.Node("GainNotePlace", t, TopLeft, new(604f, -196f), new(960f, 40f));
        var gainNote = UiKit.Label(UiKit.Stretched("TxtGainNote", gainNotePlace.Transform), "", 30, TextAlignment.MiddleLeft);
        UiKit.Outlined(gainNote, 2f);
        gainNote.Enabled = false;

        // Icons rather than words, so the buttons read the same in every language.
        var pause = UiIcons.Button("BtnPause", t, TopRight, new(-40f, -40f));
        UiIcons.Pause(pause);
        var settings = UiIcons.Button("BtnSettings", t, TopRight, new(-184f, -40f));
        UiIcons.Gear(settings);

        var progress = UiKit.Node("DistanceProgress", t, Left, new(64f, 0f), new(28f, 620f), Left);
        // A light rim round a dark plate under the bar: one of the two reads on any sky, facade or roof.
        UiKit.Fill(UiKit.Around("Rim", progress.Transform, 10f), new Color(1f, 1f, 1f, 0.6f), Sprite.Rounded(18f));
        UiKit.Fill(UiKit.Around("Plate", progress.Transform, 6f), UiKit.Backing with { A = 0.9f }, Sprite.Rounded(14f));
        var progressFill = UiKit.Bar(progress, UiKit.Accent, FillMethod.Vertical);
        var marker = UiKit.Node("MapPoint", progress.Transform, Bottom, Vector2.Zero, new(56f, 56f), UiKit.Center);
        // A dark ring around the white dot keeps the marker visible over the lit, pale facades.
        var markerImage = UiKit.Fill(marker, UiKit.Outline, Sprite.Circle);
        UiKit.Fill(UiKit.Node("Dot", marker.Transform, UiKit.Center, Vector2.Zero, new(40f, 40f)), Color.White, Sprite.Circle);

        // Hints and banners share one group, which the HUD fades out while a window is open over it.
        var prompts = UiKit.Stretched("Prompts", t);
        prompts.AddComponent<CanvasGroup>();
        var p = prompts.Transform;

        // A translucent dark plate keeps the hint readable over the lit roof; wide enough for the longest language's
        // hint ("Halten zum Schießen").
        var hintPlate = UiKit.Node("HintBacking", p, HintAnchor, Vector2.Zero, new(1000f, 110f), UiKit.Center);
        UiKit.Fill(hintPlate, PromptPlate, Sprite.Rounded(28f)).Enabled = false;
        UiKit.FitPanel(hintPlate, FitMargin);
        var hint = UiKit.Label(UiKit.Node("TxtTapToStart", p, HintAnchor, Vector2.Zero, new(980f, 104f), UiKit.Center), "", 90);
        UiKit.FitPanel(hint.SceneObject, FitMargin + 10f);
        hint.Enabled = false;
        // A prompt that names a long key ("Leertaste halten zum Schießen") is drawn smaller to stay on its plate.
        hint.ShrinkToFit = true;
        hintPlate.AddComponent(new TextBacking { Source = hint });
        // The banner moves as one: to the top band, or down to the hint's band when it comes while no hint is up
        // ("Bonus level!" with the rings ahead in the sky).
        var bannerTop = UiKit.Node("BannerTopPlace", p, Top, BannerPosition, new(860f, 76f), UiKit.Center);
        var bannerLow = UiKit.Node("BannerLowPlace", p, HintAnchor, Vector2.Zero, new(860f, 76f), UiKit.Center);
        var bannerPlace = UiKit.Node("Banner", p, Top, BannerPosition, new(860f, 76f), UiKit.Center);
        UiKit.FitPanel(bannerPlace, FitMargin);
        var bannerPlate = UiKit.Stretched("BannerBacking", bannerPlace.Transform);
        UiKit.Fill(bannerPlate, PromptPlate, Sprite.Rounded(28f)).Enabled = false;
        var banner = UiKit.Label(UiKit.Node("TxtBonus", bannerPlace.Transform, UiKit.Center, Vector2.Zero, new(840f, 72f)), "", 64);
        banner.Enabled = false;
        UiKit.Outlined(banner, 4f);
        bannerPlate.AddComponent(new TextBacking { Source = banner });

        // Between the waiting runner's head and the first roof's police, who stand further up while the stage waits.
        var tutorial = UiKit.Node("StartTutorial", t, new(0.5f, 0.38f), Vector2.Zero, new(1100f, 130f), UiKit.Center);
        UiKit.Fill(tutorial, UiKit.Panel, Sprite.Rounded(28f));
        UiKit.FitPanel(tutorial, FitMargin);
        // Sized so the German prompt, the longest, keeps a margin inside the plate.
        UiKit.Prompt(tutorial.Transform, InputPrompt.Start, 50);
        // Under the prompt's right end (or in the row under it, see HudLayout): clear of the runner and of the roofs ahead.
        var controlsHint = UiKit.Node("ControlsHint", tutorial.Transform, new(1f, 0f), new(24f, -12f), new(300f, 70f), new(0f, 1f));
        UiKit.Fill(controlsHint, UiKit.Panel, Sprite.Rounded(22f));
        UiKit.Localized(controlsHint.Transform, "ui_controls_hint", 36, UiKit.Accent);
        // Beside the tutorial and part of it: there to be clicked only while the stage waits for its first tap, and
        // clear of the level banner above.
        var playground = UiKit.Button("BtnPlayground", tutorial.Transform, new(1f, 0.5f), new(24f, 0f), new(300f, 100f), "ui_playground", fontSize: 38);
        playground.SceneObject.GetComponent<UiRect>()!.Pivot = new(0f, 0.5f);
        // Under it, clear of the progress bar on the left: the stages to replay, there before the first tap like the playground.
        var levels = UiKit.Button("BtnLevels", tutorial.Transform, new(1f, 0.5f), new(24f, -116f), new(300f, 100f), "ui_levels", fontSize: 38);
        levels.SceneObject.GetComponent<UiRect>()!.Pivot = new(0f, 0.5f);
        // And under that the shop, where the coins are spent between stages.
        var shop = UiKit.Button("BtnShop", tutorial.Transform, new(1f, 0.5f), new(24f, -232f), new(300f, 100f), "ui_shop", fontSize: 38);
        shop.SceneObject.GetComponent<UiRect>()!.Pivot = new(0f, 0.5f);

        var levelComplete = UiKit.Label(UiKit.Node("TxtLevelComplete", t, new(0.5f, 0.6f), Vector2.Zero, new(1200f, 140f), UiKit.Center), "", 96);
        UiKit.FitPanel(levelComplete.SceneObject, FitMargin);
        levelComplete.Enabled = false;
        var next = UiKit.Node("NextButton", t, new(0.5f, 0.2f), Vector2.Zero, new(400f, 120f), UiKit.Center);
        next.SetActive(false);

        var playerHealth = UiKit.Node("PlayerHealth", t, Bottom, new(0f, 48f), new(640f, 40f));
        var playerFill = UiKit.Bar(playerHealth, new Color(0.25f, 0.85f, 0.35f), FillMethod.Horizontal);
        // Narrow enough to stay clear of the money counter and the buttons on a 4:3 window too.
        var bossHealth = UiKit.Node("BossHealth", t, Top, new(0f, -70f), new(680f, 44f));
        var bossFill = UiKit.Bar(bossHealth, new Color(0.9f, 0.18f, 0.15f), FillMethod.Horizontal);

        var winBanner = Feedback(root, money.Transform.Find("Coin")!.SceneObject.GetComponent<UiRect>()!);
        root.AddComponent(new HudLayout
        {
            BossHealth = bossHealth.GetComponent<UiRect>()!,
            GainPlace = gainPlace.GetComponent<UiRect>()!,
            GainNotePlace = gainNotePlace.GetComponent<UiRect>()!,
            DistanceProgress = progress.GetComponent<UiRect>()!,
            StartTutorial = tutorial.GetComponent<UiRect>()!,
            Playground = playground.SceneObject.GetComponent<UiRect>()!,
            Levels = levels.SceneObject.GetComponent<UiRect>()!,
            Shop = shop.SceneObject.GetComponent<UiRect>()!,
            ControlsHint = controlsHint.GetComponent<UiRect>()!,
            BannerTopPlace = bannerTop.GetComponent<UiRect>()!,
            Banner = bannerPlace.GetComponent<UiRect>()!,
            WinBanner = winBanner,
        });

        root.AddComponent(new ScreenGame
        {
            BtnRestart = pause,
            BtnSettings = settings,
            BtnPlayground = playground,
            BtnLevels = levels,
            BtnShop = shop,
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
            Prompts = prompts.GetComponent<CanvasGroup>()!,
            BannerPlace = bannerPlace.GetComponent<UiRect>()!,
            BannerTopPlace = bannerTop.GetComponent<UiRect>()!,
            BannerLowPlace = bannerLow.GetComponent<UiRect>()!,
            TxtStage = stage,
            TxtGain = gain,
            TxtGainNote = gainNote,
        });
        root.SetActive(false);
        return root;
    }

    /// <summary>Over the HUD: coins flying from kills to the counter, the catch warning, red edges when the player is hurt, the win banner (returned, for the layout).</summary>
    private static UiRect Feedback(SceneObject root, UiRect counterCoin)
    {
        var t = root.Transform;
        var layer = UiKit.Stretched("CoinPops", t);
        var coins = new UiRect[12];
        for (var i = 0; i < coins.Length; i++)
        {
            var coin = UiKit.Node("Coin", layer.Transform, Vector2.Zero, Vector2.Zero, new(44f, 44f), UiKit.Center);
            UiKit.Fill(coin, UiKit.Outline, Sprite.Circle);
            UiKit.Fill(UiKit.Node("Face", coin.Transform, UiKit.Center, Vector2.Zero, new(36f, 36f)), UiKit.Accent, Sprite.Circle);
            coins[i] = coin.GetComponent<UiRect>()!;
        }
        root.AddComponent(new CoinPops { Coins = coins, Layer = layer.GetComponent<UiRect>(), Target = counterCoin });

        AimSightTemplate.Add(root);
        // Over the hints and banners, so nothing on the HUD hides an enemy that is about to catch the runner.
        ReachWarningTemplate.Add(root);

        // Per side a wide faint band under a narrow strong one, along the whole side: the red fades in from the edge.
        var edges = new List<Image>();
        foreach (var (depth, weight) in new[] { (110f, 0.35f), (40f, 1f) })
        {
            foreach (var (from, to, size) in new[]
                     {
                         (new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, depth)), (new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, depth)),
                         (new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(depth, 0f)), (new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(depth, 0f)),
                     })
            {
                var edge = UiKit.Node("Edge", t, from, Vector2.Zero, size, from);
                edge.GetComponent<UiRect>()!.AnchorMax = to;
                edges.Add(UiKit.Fill(edge, Color.Black.WithAlpha(weight)));
            }
        }
        root.AddComponent(new DamageEdge { Edges = [.. edges] });

        var banner = UiKit.Node("WinBanner", t, new(0.5f, 0.62f), Vector2.Zero, new(1000f, 200f), UiKit.Center);
        UiKit.FitPanel(banner, FitMargin);
        UiKit.Fill(banner, UiKit.Panel, Sprite.Rounded(40f));
        UiKit.Fill(UiKit.Node("Stripe", banner.Transform, new(0.5f, 0f), new(0f, 18f), new(820f, 10f), UiKit.Center), UiKit.Accent, Sprite.Rounded(5f));
        UiKit.Localized(banner.Transform, "banner_stage_won", 120, UiKit.Accent);
        root.AddComponent(new WinBanner { Banner = banner });
        return banner.GetComponent<UiRect>()!;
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
