/*
 * Drives the settings window in a headless game and checks what its pages change and what survives
 * to a later launch. The tests of the pages launch the game twice on one preferences folder: the
 * first run taps controls, the second reads the values back. The others write preferences.json by
 * hand before the host is created, to see how unusable values are treated. OpenPage and Tap carry
 * the shared route from the game screen to a control on a page.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>
/// The settings window's display and accessibility pages, used with the pointer on the launched game: each change
/// reaches the window's settings or the game at once and is kept in preferences.json for the next run.
/// </summary>
public sealed class DisplayAndAccessibilityPagesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own folder,
    /// while two hosts within one test share it and so share the preferences.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-display-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after each case, once its hosts are disposed; Directory.Delete throws if the folder was
    /// never created.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void The_display_page_asks_the_window_for_a_size_vsync_and_a_cap_scales_the_ui_on_letting_go_and_keeps_them()
    {
        using (var host = GameHost.Create(_folder).Launch())
        {
            Screen.SetMonitor(1920, 1080, 1f);
            var settings = OpenPage(host, 1);
            Assert.True(settings.Pages[1].Rows.ActiveSelf && !settings.Pages[0].Rows.ActiveSelf, "the display page did not replace the general one");
            var sizes = settings.WindowSizeStepper;
            Assert.Equal("1280 × 720", sizes.Label.Value);
            // The monitor bounds the choices: 1920 × 1200 is taller than its 1080 lines and is
            // left out, while a size equal to the monitor stays.
            Assert.DoesNotContain("1920 × 1200", sizes.Options);
            Assert.Contains("1920 × 1080", sizes.Options);

            Tap(host, sizes.Next.SceneObject);
            Assert.Equal("1280 × 800", sizes.Label.Value);
            // A step only leaves a request for the window to take. The test plays the window here,
            // taking the request and later setting a different size itself.
            Assert.True(Screen.TakeWindowSizeRequest(out var width, out var height));
            Assert.Equal((1280, 800), (width, height));
            // The window takes a size of its own (dragged there): the page shows it among the common ones.
            Screen.SetSize(1300, 700);
            // The page picks up the new window size in a frame, so the label is read only after
            // one has run.
            host.Frame();
            Assert.Equal("1300 × 700", sizes.Label.Value);
            Assert.Contains("1280 × 720", sizes.Options);

            Tap(host, settings.VSyncToggle.SceneObject);
            Assert.True(Screen.VSync);
            Assert.Equal("Unlimited", settings.FrameCapStepper.Label.Value);
            // "Unlimited" comes right after 144 in the list, so one step back from it gives 144.
            Tap(host, settings.FrameCapStepper.Previous.SceneObject);
            Assert.Equal(("144 fps", 144), (settings.FrameCapStepper.Label.Value, Screen.FrameCap));

            var slider = settings.UiScaleSlider.SceneObject.GetComponent<UiRect>()!.ScreenRect;
            host.Press(slider.X + slider.Width * 0.5f, slider.Center.Y);
            host.Frame();
            // The pointer goes 50 pixels past the slider's end, and the value stops at 150%. While
            // the button is held only the label follows; Canvas.UiScale stays at 1 until the
            // release, so the slider does not change size under the pointer during the drag.
            host.MovePointer(slider.XMax + 50f, slider.Center.Y);
            host.RunFrames(3);
            Assert.Equal("150%", settings.UiScaleLabel.Value);
            Assert.Equal(1f, Canvas.UiScale);
            host.Release();
            host.RunFrames(2);
            Assert.Equal(1.5f, Canvas.UiScale, 0.001f);

            Screen.FullScreen = true;
            host.Frame();
            Assert.False(sizes.Interactable || sizes.Next.Interactable || sizes.Previous.Interactable, "the window size could be changed in fullscreen");
            Screen.FullScreen = false;
            host.Frame();
            Assert.True(sizes.Next.Interactable);
            host.Quit();
        }

        using (var host = GameHost.Create(_folder).Launch())
        {
            Assert.Equal(1.5f, Canvas.UiScale, 0.001f);
            // The size kept is the 1280 × 800 chosen on the page, not the 1300 × 700 the window
            // took on its own afterwards.
            Assert.Equal(((1280, 800), true, 144), (DisplaySettings.KeptWindowSize!.Value, DisplaySettings.VSync, DisplaySettings.FrameCap));
            Assert.Contains("\"ui_scale\"", File.ReadAllText(Path.Combine(_folder, "preferences.json")), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_accessibility_page_switches_are_kept_and_the_shoot_hint_says_tap_once_shooting_toggles()
    {
        using (var host = GameHost.Create(_folder).Launch())
        {
            var settings = OpenPage(host, 2);
            Assert.Equal((true, false, false), (settings.ScreenShakeToggle.IsOn, settings.ReducedFlashingToggle.IsOn, settings.ToggleShootingToggle.IsOn));
            Tap(host, settings.ScreenShakeToggle.SceneObject);
            Tap(host, settings.ReducedFlashingToggle.SceneObject);
            Tap(host, settings.ToggleShootingToggle.SceneObject);
            Assert.Equal((false, true, true), (AccessibilitySettings.ScreenShake, AccessibilitySettings.ReducedFlashing, AccessibilitySettings.ToggleShooting));
            host.Quit();
        }

        using (var host = GameHost.Create(_folder).Launch())
        {
            // The values are checked before the window is opened, which shows that they come from
            // the kept preferences and not from the page's switches.
            Assert.Equal((false, true, true), (AccessibilitySettings.ScreenShake, AccessibilitySettings.ReducedFlashing, AccessibilitySettings.ToggleShooting));
            var settings = OpenPage(host, 2);
            Assert.Equal((false, true, true), (settings.ScreenShakeToggle.IsOn, settings.ReducedFlashingToggle.IsOn, settings.ToggleShootingToggle.IsOn));
            Assert.Equal(2, settings.CurrentPage);
        }
    }

    [Theory]
    [InlineData("screen_frame_cap", -5, "screen_frame_cap -5 is not a frame cap")]
    [InlineData("screen_frame_cap", 5000, "screen_frame_cap 5000 is not a frame cap")]
    [InlineData("screen_width", 300, "the window size 300x0")]
    public void A_kept_display_value_the_game_cannot_use_is_one_warning_and_the_default(string key, int value, string warning)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "preferences.json"), $$"""{ "{{key}}": { "int": {{value}} } }""");
        using var host = GameHost.Create(_folder);

        // The game is not launched; reading the two properties is enough to load the values. In
        // the third case only a width is kept, so the height counts as 0 and the warning names
        // 300x0.
        var (cap, size) = (DisplaySettings.FrameCap, DisplaySettings.KeptWindowSize);

        Assert.Equal((0, ((int, int)?)null), (cap, size));
        Assert.Single(host.Log.Entries, e => e.Message.Contains(warning, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("2", 1.5f)]
    [InlineData("0.1", 0.75f)]
    [InlineData("1.13", 1.15f)]
    public void A_kept_ui_scale_is_brought_into_range_on_the_five_percent_steps(string kept, float scale)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "preferences.json"), $$"""{ "ui_scale": { "float": {{kept}} } }""");
        using var host = GameHost.Create(_folder).Launch();
        // Out of range values go to the nearest end: 2 becomes 1.5 and 0.1 becomes 0.75. Within
        // the range the nearest step wins: 1.13 / 0.05 = 22.6, rounded to 23 steps, gives 1.15.
        Assert.Equal(scale, Canvas.UiScale, 0.001f);
    }

    private static WindowSettings OpenPage(HeadlessHost host, int page)
    {
        // The launched game must have a screen up and at rest before its settings button is
        // clicked; the wait gives up after 300 frames.
        Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is { } s && s.IsActive() && !s.IsAnimated(), 300));
        Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen).BtnSettings.Click();
        var settings = Assert.IsType<WindowSettings>(Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.True(host.RunUntil(() => !settings.IsAnimated(), 60));
        Tap(host, settings.Pages[page].Tab.SceneObject);
        Assert.Equal(page, settings.CurrentPage);
        return settings;
    }

    private static void Tap(HeadlessHost host, SceneObject node)
    {
        // Taps the middle of the control's screen rectangle, so the press goes through the pointer
        // input and not straight to the control. The node must have a UiRect.
        var center = node.GetComponent<UiRect>()!.ScreenRect.Center;
        host.Tap(center.X, center.Y);
    }
}
