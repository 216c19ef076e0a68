/*
 * Checks how canvas scale, anchors, pivots, offsets and local scale combine into a rectangle in
 * screen pixels. Each test sets the screen size first, builds a canvas and reads the rectangles
 * back without running a frame. Expected values are exact pixel rectangles measured from the
 * lower-left corner.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.UI;

[Collection("Engine")]
public sealed class UiRectLayoutTests
{
    /// <summary>
    /// Match 0 uses the width ratio and 1 the height ratio; values between blend them as a
    /// geometric mean. For 1080 x 1080 the ratios are 1 and 0.5625, and halfway gives the square
    /// root of 0.5625, which is 0.75, not the average 0.78.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)]
    [InlineData(2160, 1920, 0.5f, 1.4142135f)]
    public void Scale_factor_follows_the_screen_against_the_reference_resolution(int width, int height, float match, float expected)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        var canvas = PortraitCanvas(match);

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(new PixelRect(0, 0, width, height), canvas.GetComponent<UiRect>()!.ScreenRect);
    }

    /// <summary>A 200 x 100 badge pinned 20 x 30 units in from the top-right corner, at two phone sizes.</summary>
    [Theory]
    [InlineData(540, 960, 430f, 895f, 100f, 50f)]
    [InlineData(1080, 2340, 860f, 2210f, 200f, 100f)]
    public void Corner_anchor_and_pivot_place_the_rect_at_two_screen_sizes(int width, int height, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        var canvas = PortraitCanvas(0f);
        var badge = new SceneObject("Badge");
        badge.Transform.SetParent(canvas.Transform, false);
        var rect = badge.AddComponent<UiRect>();
        // With anchors and pivot at the top-right, the position moves the badge's own top-right
        // corner. At 540 x 960 the scale is 0.5, so that corner is at (530, 945), and taking off
        // 100 x 50 gives (430, 895).
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new Vector2(-20, -30);
        rect.SizeDelta = new Vector2(200, 100);

        Assert.Equal(new PixelRect(x, y, w, h), rect.GetWorldRect());
        Assert.True(rect.Contains(new Vector2(x + 1, y + 1)));
        Assert.False(rect.Contains(new Vector2(x - 1, y + 1)));
    }

    [Fact]
    public void Stretched_rect_with_offsets_inside_a_scaled_parent()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1080, 1920);
        var canvas = PortraitCanvas(0f);
        var panel = UiFixture.Box(canvas, "Panel", 100, 200, 400, 300);
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        var bar = new SceneObject("Bar");
        bar.Transform.SetParent(panel.Transform, false);
        var rect = bar.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.OffsetMin = new Vector2(10, 20);
        // The bar is 400 - 20 = 380 wide and 150 - 40 = 110 high in the panel's units. The panel's
        // scale of 2 makes that 760 x 220, starting at (100 + 2 x 10, 200 + 2 x 20) = (120, 240).
        rect.OffsetMax = new Vector2(-10, -20);

        // The panel grows from its lower-left pivot to 800 x 600 pixels; the bar is its lower half, inset.
        Assert.Equal(new PixelRect(120, 240, 760, 220), rect.ScreenRect);
        // Size and offsets stay in local units, untouched by the parent's scale.
        Assert.Equal(new Vector2(380, 110), rect.Size);
        Assert.Equal(new Vector2(10, 20), rect.OffsetMin);
        Assert.Equal(new Vector2(-10, -20), rect.OffsetMax);
    }

    [Fact]
    public void Objects_without_a_rect_pass_their_parent_frame_on()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1920, 1080);
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Box(canvas, "Panel", 100, 100, 500, 500);
        var group = new SceneObject("Group");
        group.Transform.SetParent(panel.Transform, false);
        // The group has no rectangle, so the icon is placed against the panel: 100 + 10 = 110 on
        // both axes.
        var icon = UiFixture.Box(group.AddComponent<CanvasGroup>(), "Icon", 10, 10, 50, 50);

        Assert.Equal(new PixelRect(110, 110, 50, 50), icon.GetComponent<UiRect>()!.ScreenRect);
    }

    /// <summary>
    /// Canvas scaled against a 1080 x 1920 reference. The screen size has to be set by the caller.
    /// </summary>
    private static Canvas PortraitCanvas(float match)
    {
        var canvas = UiFixture.Canvas();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        canvas.MatchWidthOrHeight = match;
        return canvas;
    }
}
