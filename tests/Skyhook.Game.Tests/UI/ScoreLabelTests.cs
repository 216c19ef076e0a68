/*
 * Checks the HUD's labels in two ways. The first test compares laid-out screen rectangles at
 * several window sizes; the second collects the UI's draw commands and looks for the texts and the
 * window's panel among them. Collecting is needed there because a covered hint keeps its state, so
 * only the draw list tells whether it can be seen.
 */
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Game.Tests.UI;

/// <summary>Where the gain and its note sit on the HUD, and that windows cover every hint and banner.</summary>
public sealed class ScoreLabelTests : UiFixture
{
    /// <summary>How much the money counter grows at the top of its pulse.</summary>
    private const float PulsePeak = 1.25f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_gain_and_its_note_stay_clear_of_the_boss_bar_the_money_the_buttons_and_the_banner(int width, int height)
    {
        var hud = ShowHud();
        Screen.SetSize(width, height);
        // Measured after the resize, and on the score text's parent, which is the whole counter. Y
        // runs upwards: a counter 100 by 40 with its top at 700 pulses to 125 by 50 with its
        // bottom at 650, the top and left edges staying put.
        var money = hud.TxtScore.Transform.Parent!.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        // The pulse grows the counter from its top-left corner.
        var pulsed = new PixelRect(money.X, money.YMax - money.Height * PulsePeak, money.Width * PulsePeak, money.Height * PulsePeak);
        (string, PixelRect)[] others =
        [
            ("boss bar", hud.BossHealth.GetComponent<UiRect>()!.ScreenRect),
            ("money", pulsed),
            ("settings", hud.BtnSettings.SceneObject.GetComponent<UiRect>()!.ScreenRect),
            ("pause", hud.BtnRestart.SceneObject.GetComponent<UiRect>()!.ScreenRect),
            ("stage", hud.TxtStage.Rect.ScreenRect),
            ("banner", hud.Transform.FindDeep("BannerBacking")!.SceneObject.GetComponent<UiRect>()!.ScreenRect),
        ];
        // Both labels are measured whether or not they show at the moment, since the check
        // concerns their place.
        foreach (var label in (Text[])[hud.TxtGain, hud.TxtGainNote!])
        {
            var rect = label.Rect.ScreenRect;
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.XMax <= width && rect.YMax <= height, $"{label.SceneObject.Name} {rect} leaves the {width}x{height} window");
            foreach (var (name, other) in others)
                Assert.False(ScreenProjection.Overlap(rect, other), $"{label.SceneObject.Name} {rect} overlaps the {name} {other} at {width}x{height}");
        }
    }

    /// <summary>With a hint and a banner up, each window hides both while it is open; they are back once it has closed.</summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("settings")]
    [InlineData("controls")]
    public void A_window_draws_over_the_hud_and_no_hint_or_banner_shows_through_it(string window)
    {
        var hud = ShowHud();
        Screen.SetSize(1280, 720);
        Translator.Send(ScreenMessageProtocol.Boss);
        Host.RunFrames(2);
        // Guards the test: texts that were never drawn would pass the check for their absence
        // under the window.
        Assert.True(Drawn("Hold to Shoot") && Drawn("BOSS!"), "the hint and the banner are not drawn to begin with");

        // Pause and settings are opened through their HUD buttons, the controls window directly
        // through the module.
        IControl opened = window switch
        {
            "pause" => Open(hud.BtnRestart.Click),
            "settings" => Open(hud.BtnSettings.Click),
            _ => Sources.Game.UI.Show<WindowControls>(),
        };
        Assert.True(Host.RunUntil(() => opened.IsActive() && !opened.IsAnimated(), 120));
        var panel = ((Component)opened).Transform.FindDeep("Panel")!.SceneObject.GetComponent<UiRect>()!.ScreenRect;

        var list = Collect();
        // The panel must be in the draw list itself; otherwise an empty list would satisfy the
        // next check.
        Assert.Contains(list.Commands, c => c.Kind == UiDrawKind.Image && Near(c, panel));
        Assert.DoesNotContain(list.Commands, c => c.Text.Span.SequenceEqual("Hold to Shoot") || c.Text.Span.SequenceEqual("BOSS!"));

        Sources.Game.UI.HideAllWindows();
        Assert.True(Host.RunUntil(() => !opened.IsActive(), 120));
        // One more frame lets the HUD put its hint and banner back after the window has gone.
        Host.RunFrames(1);
        Assert.True(Drawn("Hold to Shoot") && Drawn("BOSS!"), "the hint and the banner did not come back");
        // The flag must have stayed set throughout: the window keeps the hint from being drawn but
        // does not cancel it.
        Assert.True(hud.IsActiveTapToStart, "the hint was given up under the window");
    }

    /// <summary>
    /// Relies on the click opening its window before it returns; the newest window is the last in
    /// the list, and an empty list would throw.
    /// </summary>
    private IControl Open(Action click)
    {
        click();
        return Sources.Game.UI.OpenWindows[^1];
    }

    private static UiDrawList Collect()
    {
        var list = new UiDrawList();
        UiCollector.Collect(list);
        return list;
    }

    /// <summary>
    /// The command's whole text must match, so a longer text containing the words does not count.
    /// </summary>
    private static bool Drawn(string words) => Collect().Commands.Any(c => c.Kind == UiDrawKind.Text && c.Text.Span.SequenceEqual(words));

    /// <summary>
    /// X and size are compared to within a pixel; the vertical position is left out of the
    /// comparison.
    /// </summary>
    private static bool Near(UiDrawCommand c, PixelRect r) =>
        MathF.Abs(c.X - r.X) < 1f && MathF.Abs(c.Width - r.Width) < 1f && MathF.Abs(c.Height - r.Height) < 1f;
}
