/*
 * Checks how large canvases and rectangles come out on screens of different sizes. Canvas.UiScale
 * is static and multiplies the scale of canvases that follow the screen, up to the point where
 * MinimumSize would no longer fit; constant pixel canvases ignore it. The fitting test covers
 * rectangles that shrink when their parent is too small. Tests set the screen size on a fresh
 * HeadlessHost first and then read the resulting scale or screen rectangle.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.UI;

/// <summary>The player's UI scale on canvases that scale with the screen, the room a canvas keeps, and rectangles that shrink to fit.</summary>
[Collection("Engine")]
public sealed class ScreenFitTests
{
    /// <summary>A landscape canvas laid out at 1920 x 1080 that keeps at least 1080 x 720 units.</summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1f)]
    [InlineData(1920, 1080, 1.25f, 1.25f)]
    [InlineData(1920, 1080, 1.5f, 1.5f)]
    [InlineData(1920, 1080, 2f, 1.5f)]
    [InlineData(1920, 1080, 0.75f, 0.75f)]
    [InlineData(720, 1280, 1f, 0.6666667f)]
    [InlineData(720, 1280, 1.5f, 0.6666667f)]
    [InlineData(2560, 720, 1.5f, 1f)]
    public void The_ui_scale_multiplies_the_canvas_scale_until_the_minimum_room_is_reached(int width, int height, float uiScale, float expected)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        var canvas = LandscapeCanvas();
        Canvas.UiScale = uiScale;

        // The limit is the smaller of width / 1080 and height / 720. At 1920 x 1080 these are 1.78
        // and 1.5, so a UI scale of 2 stops at 1.5. At 720 x 1280 the width allows 720 / 1080 =
        // 0.667, whatever the UI scale.
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.True(canvas.Size.X >= 1080f - 0.01f && canvas.Size.Y >= 720f - 0.01f, $"the canvas is only {canvas.Size}");
    }

    [Fact]
    public void The_ui_scale_is_back_to_one_after_a_reset_and_refuses_nonsense()
    {
        // This host is disposed before the next is made, so the 1.4 would still be seen below if
        // nothing reset it.
        using (new HeadlessHost())
            Canvas.UiScale = 1.4f;
        using var host = new HeadlessHost();
        Assert.Equal(1f, Canvas.UiScale);
        Assert.Throws<ArgumentOutOfRangeException>(() => Canvas.UiScale = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Canvas.UiScale = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => LandscapeCanvas().MinimumSize = new Vector2(-1f, 0f));
    }

    [Fact]
    public void A_constant_pixel_canvas_ignores_the_ui_scale()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        Canvas.UiScale = 1.5f;
        Assert.Equal(1f, canvas.ScaleFactor);
    }

    /// <summary>A 1000 x 400 panel centred, and a 600 x 100 strip pinned 40 units in from the top-left corner, on a 800 x 600 canvas.</summary>
    [Fact]
    public void A_fitted_rectangle_shrinks_about_its_pivot_to_stay_inside_its_parent_and_never_grows()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(800, 600);
        var canvas = UiFixture.Canvas();
        var panel = Fitted(canvas, Vector2.One * 0.5f, Vector2.Zero, new Vector2(1000f, 400f), 50f);
        // The pivot is the top-left corner, so that corner stays at x 40, y 560 and the width has
        // to give way on the right, at 800 less the margin of 20.
        var strip = Fitted(canvas, new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(900f, 100f), 20f);
        var small = Fitted(canvas, Vector2.One * 0.5f, Vector2.Zero, new Vector2(200f, 100f), 50f);

        // 700 units of room across, so 0.7: 700 x 280 round the centre.
        Assert.Equal(new PixelRect(50f, 160f, 700f, 280f), panel.ScreenRect);
        // Fitting changes the scale on screen and leaves the size in units alone, which is why the
        // child below can still be placed in the panel's own units.
        Assert.Equal(new Vector2(1000f, 400f), panel.Size);
        // From x = 40 to 780: 740 of 900 units.
        var s = 740f / 900f;
        AssertNear(new PixelRect(40f, 560f - 100f * s, 740f, 100f * s), strip.ScreenRect);
        // Already fits inside the margins, so it keeps its size: (800 - 200) / 2 = 300 and (600 -
        // 100) / 2 = 250.
        Assert.Equal(new PixelRect(300f, 250f, 200f, 100f), small.ScreenRect);

        // Children lay out in the panel's own units, so they shrink with it.
        var child = UiFixture.Box(panel, "Child", 0f, 0f, 500f, 200f);
        Assert.Equal(new PixelRect(50f, 160f, 350f, 140f), child.GetComponent<UiRect>()!.ScreenRect);
    }

    private static UiRect Fitted(Component parent, Vector2 anchor, Vector2 position, Vector2 size, float margin)
    {
        var obj = new SceneObject("Fitted");
        obj.Transform.SetParent(parent.Transform, false);
        var rect = obj.AddComponent<UiRect>();
        // One point serves as both anchors and as pivot. With equal anchors SizeDelta is the full
        // size, and the position is the offset from that point of the parent.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        rect.FitInParent = true;
        rect.FitMargin = margin;
        return rect;
    }

    private static Canvas LandscapeCanvas()
    {
        var canvas = UiFixture.Canvas();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = new Vector2(1920f, 1080f);
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.MinimumSize = new Vector2(1080f, 720f);
        return canvas;
    }

    /// <summary>
    /// For results such as 740 / 900 that a float cannot hold exactly.
    /// </summary>
    private static void AssertNear(PixelRect expected, PixelRect actual) =>
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f, $"expected {expected}, got {actual}");
}
