/*
 * Checks the shared ScreenRectangle and the components that read it: the camera fitter, the anchor
 * and the renderer fitter. The view is 20.48 units wide at every size, and its height follows from
 * the window's ratio. Screen and ScreenRectangle are static, so each test creates its own host,
 * sets the size before the first read of the rectangle and disposes the host at the end.
 * Components are configured after being added and take effect in the first frame.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>The world rectangle of the fixed-width 2D view and the components that fit to it, at landscape and portrait sizes.</summary>
public sealed class ScreenFittingTests
{
    /// <summary>
    /// The height is the fixed width divided by the ratio: 20.48 / 1.7778 = 11.52 in landscape and
    /// 20.48 / 0.5625 = 36.4089 in portrait.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.7778f, 11.52f)]
    [InlineData(1920, 1080, 1.7778f, 11.52f)]
    [InlineData(1080, 1920, 0.5625f, 36.4089f)]
    public void The_rectangle_keeps_the_width_and_follows_the_windows_shape(int screenWidth, int screenHeight, float ratio, float height)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(screenWidth, screenHeight);

        Assert.Equal(ratio, ScreenRectangle.ratio, 3);
        Assert.Equal(20.48f, ScreenRectangle.width, 4);
        Assert.Equal((-10.24f, 10.24f, 10.24f), (ScreenRectangle.xMin, ScreenRectangle.xMax, ScreenRectangle.halfWidth));
        Assert.Equal(height, ScreenRectangle.height, 3);
        Assert.Equal(-height / 2f, ScreenRectangle.yMin, 3);
        Assert.Equal(height / 2f, ScreenRectangle.yMax, 3);

        var camera = new SceneObject("Camera2D");
        camera.AddComponent<Camera>().Orthographic = true;
        camera.AddComponent<CameraSizeFitter>();
        // An orthographic size is half the visible height, so it equals yMax. The fitter sets it
        // when it is added, before any frame runs.
        Assert.Equal(height / 2f, camera.GetComponent<Camera>()!.OrthographicSize, 3);
    }

    [Fact]
    public void The_shared_rectangle_keeps_its_size_until_calculated_again()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1920, 1080);
        Assert.Equal(11.52f, ScreenRectangle.height, 3);

        Screen.SetSize(1080, 1920);
        // A resize alone does not update the rectangle; code that needs the new shape must have
        // Calculate called first.
        Assert.Equal(11.52f, ScreenRectangle.height, 3);
        ScreenRectangle.Get().Calculate();
        Assert.Equal(36.41f, ScreenRectangle.height, 2);
    }

    [Fact]
    public void Random_coordinates_stay_the_offset_away_from_the_edges()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1920, 1080);
        for (var i = 0; i < 500; i++)
        {
            // At 1920x1080 the half sizes are 10.24 and 5.76; less the offset of 1 they give the
            // limits 9.24 and 4.76. Many draws are made because a single one could fall inside by
            // chance.
            Assert.InRange(ScreenRectangle.GetRandomX(1f), -9.24f, 9.24f);
            Assert.InRange(ScreenRectangle.GetRandomY(1f), -4.76f, 4.76f);
        }
    }

    /// <summary>
    /// The expected edges are half of 20.48 and half of 11.52. With None on both axes the node
    /// keeps its own 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(ScreenAnchor.AnchorHorizontal.Left, ScreenAnchor.AnchorVertical.Top, -10.24f, 5.76f)]
    [InlineData(ScreenAnchor.AnchorHorizontal.Right, ScreenAnchor.AnchorVertical.Bottom, 10.24f, -5.76f)]
    [InlineData(ScreenAnchor.AnchorHorizontal.None, ScreenAnchor.AnchorVertical.None, 3f, 4f)]
    public void An_anchor_moves_to_the_edges_before_its_first_frame_and_keeps_depth(ScreenAnchor.AnchorHorizontal horizontal, ScreenAnchor.AnchorVertical vertical, float x, float y)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1920, 1080);
        var node = new SceneObject("Anchored");
        node.Transform.Position = new Vector3(3f, 4f, 7f);
        var anchor = node.AddComponent<ScreenAnchor>();
        anchor.Horizontal = horizontal;
        anchor.Vertical = vertical;

        host.RunFrames(1);

        Assert.Equal(x, node.Transform.Position.X, 3);
        Assert.Equal(y, node.Transform.Position.Y, 3);
        Assert.Equal(7f, node.Transform.Position.Z, 3);
    }

    /// <summary>
    /// The factors imply that 512 pixels make 5.12 units: 20.48 / 5.12 = 4 by width, 11.52 / 5.12 =
    /// 2.25 by height in landscape and 36.41 / 5.12 = 7.11 in portrait. Minimum takes the smaller
    /// factor, which is the height's in landscape and the width's in portrait.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, RendererFitter.Type.Minimum, 2.25f)]
    [InlineData(1920, 1080, RendererFitter.Type.Maximum, 4f)]
    [InlineData(1920, 1080, RendererFitter.Type.Width, 4f)]
    [InlineData(1080, 1920, RendererFitter.Type.Height, 7.1111f)]
    [InlineData(1080, 1920, RendererFitter.Type.Minimum, 4f)]
    public void A_fitter_scales_a_square_image_to_the_rectangle(int screenWidth, int screenHeight, RendererFitter.Type type, float factor)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(screenWidth, screenHeight);
        var node = new SceneObject("Backdrop");
        var fitter = node.AddComponent<RendererFitter>();
        fitter.FitType = type;
        fitter.SpritePixelSize = new Vector2(512f, 512f);

        host.RunFrames(1);

        Assert.Equal(factor, node.Transform.LocalScale.X, 3);
        Assert.Equal(factor, node.Transform.LocalScale.Y, 3);
        Assert.Equal(0f, node.Transform.LocalScale.Z);
        // A value outside the enum makes Scale throw instead of leaving the old scale in place.
        fitter.FitType = (RendererFitter.Type)9;
        Assert.Throws<ArgumentOutOfRangeException>(fitter.Scale);
    }

    [Fact]
    public void The_screen_check_reports_the_first_size_and_each_resize_once()
    {
        using var host = new HeadlessHost();
        var check = new ScreenAssert();

        // A new check has no size to compare with, so its first call reports a change; each call
        // also stores the size, so the next one is quiet.
        Assert.True(check.IsChangeAndUpdate());
        Assert.False(check.IsChangeAndUpdate());
        Screen.SetSize(1280, 1080);
        Assert.True(check.IsChangeAndUpdate());
        Assert.False(check.IsChangeAndUpdate());
    }
}
