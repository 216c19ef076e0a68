/*
 * Checks the display defaults that DisplaySettings derives from monitor size and desktop scale.
 * The first tests call its functions with plain numbers and need no host; the last launches
 * nothing but uses a host, because it changes the screen and the stored scale.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.App;

/// <summary>The first window and the UI scale follow the monitor; the sizes offered are those that fit it.</summary>
public sealed class MonitorDefaultsTests
{
    /// <summary>
    /// The 1280x720 design size is multiplied by the desktop scale, then shrunk to fit 90% of the
    /// monitor. For 1366x768 the height limits it: 0.9 x 768 / 720 = 0.96, giving 1228.8 x 691.2,
    /// expected as the even 1228x690. A 640x360 monitor gets 640x360 rather than 576x324, and a NaN
    /// scale counts as 1.
    /// </summary>
    [Theory]
    [InlineData(3840, 2160, 2f, 2560, 1440)]
    [InlineData(1920, 1080, 1f, 1280, 720)]
    [InlineData(2560, 1440, 1.5f, 1920, 1080)]
    [InlineData(1280, 720, 1f, 1152, 648)]
    [InlineData(1366, 768, 1f, 1228, 690)]
    [InlineData(2560, 1600, 2f, 2304, 1296)]
    [InlineData(800, 480, 1f, 720, 404)]
    [InlineData(640, 360, 1f, 640, 360)]
    [InlineData(1920, 1080, float.NaN, 1280, 720)]
    public void The_first_window_is_the_design_size_at_the_desktops_scale_within_most_of_the_monitor(int monitorWidth, int monitorHeight, float dpi, int width, int height) =>
        Assert.Equal((width, height), DisplaySettings.DefaultWindowSize(monitorWidth, monitorHeight, dpi));

    /// <summary>
    /// The scale is 1080 divided by the scaled height: 1600 / 2 = 800 gives 1.35. A height of 768
    /// gives 1.406, expected as 1.4; 600 would give 1.8 but stops at 1.5, and 1440 stays at 1
    /// instead of shrinking.
    /// </summary>
    [Theory]
    [InlineData(2160, 2f, 1f)]
    [InlineData(1080, 1f, 1f)]
    [InlineData(1440, 1f, 1f)]
    [InlineData(1080, 1.25f, 1.25f)]
    [InlineData(768, 1f, 1.4f)]
    [InlineData(1600, 2f, 1.35f)]
    [InlineData(600, 1f, 1.5f)]
    public void The_ui_grows_on_a_desktop_fewer_than_1080_scaled_pixels_tall(int monitorHeight, float dpi, float scale) =>
        Assert.Equal(scale, DisplaySettings.DefaultUiScale(monitorHeight, dpi), 0.001f);

    [Fact]
    public void The_offered_sizes_fit_the_monitor_and_hold_the_current_size_in_order_of_area()
    {
        var sizes = DisplaySettings.SizesFor(1920, 1080, (1100, 700));

        Assert.All(sizes, size => Assert.True(size.Width <= 1920 && size.Height <= 1080, $"{size} does not fit"));
        Assert.Contains((1920, 1080), sizes);
        // OrderBy is stable, so two sizes of equal area may stand in either order without failing
        // this.
        Assert.Equal(sizes.OrderBy(s => s.Width * s.Height), sizes);
        Assert.Single(sizes, s => s == (1100, 700));
        Assert.Single(DisplaySettings.SizesFor(1920, 1080, (1280, 720)), s => s == (1280, 720));
    }

    [Fact]
    public void An_unchosen_ui_scale_follows_the_monitor_only_when_the_run_lets_it()
    {
        using var host = GameHost.Create();
        Screen.SetMonitor(1920, 1080, 1.25f);
        Assert.Equal(1f, DisplaySettings.UiScale);

        DisplaySettings.UiScaleFollowsMonitor = true;
        Assert.Equal(1.25f, DisplaySettings.UiScale, 0.001f);

        DisplaySettings.UiScale = 0.9f;
        Assert.Equal(0.9f, DisplaySettings.UiScale, 0.001f);
        Assert.Equal(0.9f, Canvas.UiScale, 0.001f);
    }
}
