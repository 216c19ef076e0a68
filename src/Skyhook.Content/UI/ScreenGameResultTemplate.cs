using System.Numerics;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Content;

/// <summary>"UI/Screens/ScreenGameResult": the end of a stage, with why it was lost, the money and the captioned progress bar, and the shop under it.</summary>
internal static class ScreenGameResultTemplate
{
    public static readonly string Name = ModuleUi.ScreenTemplateName<ScreenGameResult>();

    /// <summary>
    /// How long after the result appears a key press does nothing: a player still pressing Space for the fight's last
    /// shots must not go on or start over by accident.
    /// </summary>
    private const float SubmitDelay = 0.6f;

    /// <summary>How far from the middle restart and continue sit when both show.</summary>
    private const float RestartBesideContinue = 230f;

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("ScreenGameResult");
        UiKit.Fill(root, new Color(0f, 0f, 0f, 0.45f), raycast: true);
        var panel = UiKit.Node("Panel", root.Transform, UiKit.Center, Vector2.Zero, new(1100f, 760f));
        UiKit.Fill(panel, UiKit.Panel, Sprite.Rounded(36f));
        UiKit.FitPanel(panel);
        var p = panel.Transform;

        var title = UiKit.Label(UiKit.Node("TxtGameResult", p, new(0.5f, 1f), new(0f, -60f), new(1000f, 140f), new(0.5f, 1f)), "", 100, color: UiKit.Accent);
        var stage = UiKit.Label(UiKit.Node("TxtStage", p, new(0.5f, 1f), new(0f, -200f), new(1000f, 70f), new(0.5f, 1f)), "", 48);
        var reason = UiKit.Label(UiKit.Node("TxtReason", p, new(0.5f, 1f), new(0f, -272f), new(1000f, 56f), new(0.5f, 1f)), "", 40);
        // A won stage's stars take the place of the loss's reason.
        var stars = UiKit.Label(UiKit.Node("TxtStars", p, new(0.5f, 1f), new(0f, -262f), new(600f, 80f), new(0.5f, 1f)), "", 72, color: UiKit.Accent);
        stars.Enabled = false;
        var money = UiKit.Node("Money", p, new(0.5f, 0.5f), Vector2.Zero, new(600f, 110f), UiKit.Center);
        UiKit.Fill(UiKit.Node("Coin", money.Transform, new(0f, 0.5f), Vector2.Zero, new(90f, 90f), new(0f, 0.5f)), UiKit.Accent, Sprite.Circle);
        var score = UiKit.Label(UiKit.Node("TxtScore", money.Transform, new(0f, 0.5f), new(120f, 0f), new(480f, 110f), new(0f, 0.5f)), "0", 80, TextAlignment.MiddleLeft);
        var newBest = UiKit.Node("NewBest", p, new(1f, 0.5f), new(-50f, 0f), new(260f, 84f), new(1f, 0.5f));
        UiKit.Fill(newBest, UiKit.Accent, Sprite.Rounded(24f));
        UiKit.Localized(newBest.Transform, "result_new_best", 40, UiKit.SolidPanel);
        newBest.SetActive(false);

        var bar = UiKit.Node("Progress", p, new(0.5f, 0.38f), Vector2.Zero, new(800f, 44f), UiKit.Center);
        var fill = UiKit.Bar(bar, UiKit.Accent, FillMethod.Horizontal);
        fill.FillAmount = 0f;
        var caption = UiKit.Label(UiKit.Node("TxtProgressCaption", p, new(0.5f, 0.38f), new(0f, -42f), new(800f, 40f), UiKit.Center), "", 30);

        var restart = UiKit.Button("BtnRestart", p, new(0.5f, 0f), new(-RestartBesideContinue, 90f), new(400f, 130f), "ui_restart");
        var next = UiKit.Button("BtnContinue", p, new(0.5f, 0f), new(RestartBesideContinue, 90f), new(400f, 130f), "ui_continue");
        restart.SceneObject.GetComponent<UiRect>()!.Pivot = new(0.5f, 0f);
        next.SceneObject.GetComponent<UiRect>()!.Pivot = new(0.5f, 0f);
        // Under the panel: spending the coins is a step aside from restarting or going on.
        var shop = UiKit.Button("BtnShop", root.Transform, new(0.5f, 0f), new(0f, 30f), new(380f, 100f), "ui_shop", fontSize: 40);
        shop.SceneObject.GetComponent<UiRect>()!.Pivot = new(0.5f, 0f);
        var settings = UiIcons.Button("BtnSettings", root.Transform, new(1f, 1f), new(-40f, -40f));
        UiIcons.Gear(settings);
        // In the screen's corner, clear of the panel and its buttons.
        var saveReplay = UiKit.Button("BtnSaveReplay", root.Transform, Vector2.Zero, new(40f, 40f), new(360f, 96f), ReplaySaving.ButtonKey, fontSize: 36);

        UiKit.Focus(root, next, SubmitDelay);
        root.AddComponent(new ScreenGameResult
        {
            BtnSettings = settings,
            BtnRestart = restart,
            BtnContinue = next,
            BtnSaveReplay = saveReplay,
            BtnShop = shop,
            TxtGameResult = title,
            TxtScore = score,
            ProgressImage = fill,
            TxtStage = stage,
            TxtReason = reason,
            TxtStars = stars,
            NewBest = newBest,
            TxtProgressCaption = caption,
            RestartBesideContinueX = -RestartBesideContinue,
        });
        root.SetActive(false);
        return root;
    }
}
