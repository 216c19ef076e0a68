/*
 * Checks canvas geometry in a headless host, where the window size is set by hand. One test
 * stretches a rectangle and compares its insets with its offsets and pixels; the others convert
 * viewport, screen and world positions to canvas coordinates, whose origin is the canvas centre.
 * Each test creates its host before it touches Screen or builds scene objects.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources.Utils;

namespace Skyhook.Game.Tests.UI;

/// <summary>Insets of stretched rectangles and positions converted onto a canvas scaled with the window.</summary>
public sealed class CanvasLayoutTests
{
    [Fact]
    public void Each_inset_moves_one_edge_of_a_stretched_rectangle()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(canvas.Transform, false);
        var rect = panel.AddComponent<UiRect>();
        rect.Stretch();

        rect.SetLeft(10f);
        rect.SetRight(20f);
        rect.SetTop(30f);
        rect.SetBottom(40f);

        // Insets count inwards, so left and bottom go into OffsetMin as they are, while right and
        // top are negated in OffsetMax.
        Assert.Equal(new Vector2(10f, 40f), rect.OffsetMin);
        Assert.Equal(new Vector2(-20f, -30f), rect.OffsetMax);
        var pixels = rect.ScreenRect;
        // Y grows upwards: the right edge is 1280 - 20 = 1260 and the top edge 720 - 30 = 690.
        Assert.Equal((10f, 40f, 1260f, 690f), (pixels.X, pixels.Y, pixels.X + pixels.Width, pixels.Y + pixels.Height));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    public void Screen_and_viewport_positions_land_on_the_canvas_from_its_centre(int width, int height)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.MatchWidthOrHeight = 0.5f;
        var size = canvas.Size;

        Assert.Equal(Vector3.Zero, canvas.ViewportToCanvasPosition(new Vector3(0.5f, 0.5f, 0f)));
        AssertNear(new Vector3(-size.X / 2f, -size.Y / 2f, 0f), canvas.ScreenToCanvasPosition(Vector3.Zero));
        // Three quarters of the width lies a quarter of the canvas right of the centre, and the
        // full height lies half above it; the depth of 5 is dropped.
        AssertNear(new Vector3(size.X / 4f, size.Y / 2f, 0f), canvas.ScreenToCanvasPosition(new Vector3(width * 0.75f, height, 5f)));
    }

    [Fact]
    public void A_world_point_ahead_of_the_main_camera_is_at_the_canvas_centre()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1920, 1080);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        // No camera carries the main camera tag yet, so there is no view to project through and
        // the call throws.
        Assert.Throws<InvalidOperationException>(() => canvas.WorldToCanvasPosition(Vector3.UnitZ));

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 5f, 0f);

        AssertNear(Vector3.Zero, canvas.WorldToCanvasPosition(new Vector3(0f, 5f, 100f)));
        Assert.True(canvas.WorldToCanvasPosition(new Vector3(10f, 5f, 100f)).X > 0f, "a point to the right lands right of the centre");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
