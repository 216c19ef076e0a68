/*
 * Checks how a camera maps between world space and the screen, and which camera counts as the main
 * one. The tests build a headless host first, pose a camera with MakeCamera, and compare projected
 * points with pixel positions worked out by hand. DepthAt repeats the projection through the raw
 * matrices, so the matrix path and WorldToScreenPoint can be held against one another. Screen size
 * is static state, so tests that expect exact pixels set it before projecting.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Rendering;

/// <summary>
/// Sharing one xUnit collection keeps these tests from running in parallel with others in it, which
/// matters because Screen and Camera.Main are static.
/// </summary>
[Collection("Engine")]
public sealed class CameraTests
{
    /// <summary>
    /// The tag is what lets Camera.Main prefer this camera over an untagged one.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Quaternion rotation, bool orthographic = false)
    {
        var obj = new SceneObject("cam") { Tag = Camera.MainCameraTag };
        obj.Transform.SetPositionAndRotation(position, rotation);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }

    public static TheoryData<float, bool> Poses => new()
    {
        { 0f, false }, { 90f, false }, { -135f, false }, { 0f, true }, { 90f, true },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Ahead_is_the_centre_right_is_right_and_up_is_up(float yaw, bool orthographic)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var camera = MakeCamera(new Vector3(5f, 2f, -7f), Rotations.Euler(0f, yaw, 0f), orthographic);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var right = camera.Transform.Right;

        // Moving straight ahead must not leave the centre, so 1280 by 720 gives (640, 360) at any
        // yaw.
        var ahead = camera.WorldToScreenPoint(eye + forward * 50f);
        var toRight = camera.WorldToScreenPoint(eye + forward * 50f + right * 3f);
        var above = camera.WorldToScreenPoint(eye + forward * 50f + Vector3.UnitY * 3f);

        Assert.Equal(640f, ahead.X, 0.01f);
        Assert.Equal(360f, ahead.Y, 0.01f);
        // Z is the distance along the view direction in world units, not a 0 to 1 depth. A point
        // behind the eye therefore comes out negative, as the last assertion checks.
        Assert.Equal(50f, ahead.Z, 0.001f);
        Assert.True(toRight.X > 650f, $"right of centre, got {toRight.X}");
        Assert.Equal(360f, toRight.Y, 0.01f);
        Assert.True(above.Y > 370f, $"above centre, got {above.Y}");
        Assert.Equal(640f, above.X, 0.01f);
        Assert.True(camera.WorldToScreenPoint(eye - forward * 10f).Z < 0f);
    }

    [Fact]
    public void Right_of_the_world_is_right_on_screen_for_the_unturned_camera()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);

        Assert.True(camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f)).X > Screen.Width / 2f);
    }

    [Fact]
    public void The_matrices_agree_with_the_screen_projection_and_span_near_to_far_in_depth()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(800, 600);
        var camera = MakeCamera(new Vector3(1f, 20f, 3f), Rotations.Euler(25f, 40f, 0f));
        camera.FieldOfView = 50f;
        // System.Numerics treats vectors as rows, so view stands before projection; swapping them
        // would give a different transform.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        var point = camera.Transform.Position + camera.Transform.Forward * 120f + camera.Transform.Right * 14f - camera.Transform.Up * 9f;

        var clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
        var screen = camera.WorldToScreenPoint(point);

        // Dividing by W gives -1 to 1, and halving and adding 0.5 gives 0 to 1 of the screen
        // width. A clip ratio of 0 lands on pixel 400 of 800.
        Assert.Equal(screen.X, (clip.X / clip.W * 0.5f + 0.5f) * 800f, 0.05f);
        Assert.Equal(screen.Y, (clip.Y / clip.W * 0.5f + 0.5f) * 600f, 0.05f);
        // For the perspective camera W is the forward distance. The offsets of 14 right and 9 down
        // are perpendicular to forward, so it stays 120.
        Assert.Equal(120f, clip.W, 0.01f);
        Assert.Equal(-1f, DepthAt(camera, camera.Near), 1e-3f);
        Assert.Equal(1f, DepthAt(camera, camera.Far), 1e-3f);

        camera.Orthographic = true;
        Assert.Equal(-1f, DepthAt(camera, camera.Near), 1e-3f);
        Assert.Equal(1f, DepthAt(camera, camera.Far), 1e-3f);
    }

    /// <summary>
    /// The matrices are read again on each call, so a switch to orthographic between two calls
    /// shows in the result. Depth runs from -1 at Near to 1 at Far.
    /// </summary>
    private static float DepthAt(Camera camera, float distance)
    {
        var point = camera.Transform.Position + camera.Transform.Forward * distance;
        var clip = Vector4.Transform(new Vector4(point, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        return clip.Z / clip.W;
    }

    [Fact]
    public void Orthographic_size_is_half_the_visible_height()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1920, 1080);
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity, orthographic: true);
        camera.OrthographicSize = 5.76f;

        // A size of 5.76 spans 540 pixels, half the height, so a point 5.76 up sits on the top
        // edge at 1080. The half width is 5.76 * 1920 / 1080 = 10.24 units, which reaches pixel
        // 1920.
        Assert.Equal(1080f, camera.WorldToScreenPoint(new Vector3(0f, 5.76f, 30f)).Y, 0.1f);
        Assert.Equal(1920f, camera.WorldToScreenPoint(new Vector3(5.76f * 1920f / 1080f, 0f, 30f)).X, 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_go_back_to_the_world_and_rays_pass_through_them(bool orthographic)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(new Vector3(-3f, 8f, 2f), Rotations.Euler(10f, -30f, 0f), orthographic);
        var world = new Vector3(4f, 5f, 60f);

        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Projecting onto the ray gives the distance at which it comes closest to the point.
        // GetPoint then has to land on it, and a positive value means the point lies ahead of the
        // origin.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"round trip gave {back}");
        Assert.True(Vector3.Distance(world, ray.GetPoint(along)) < 1e-3f, "the ray misses the point");
        Assert.True(along > 0f);
    }

    [Fact]
    public void Main_is_the_enabled_tagged_camera_else_the_first_enabled_one()
    {
        using var host = new HeadlessHost();
        var plain = new SceneObject("plain").AddComponent<Camera>();
        var tagged = MakeCamera(Vector3.Zero, Quaternion.Identity);

        // The untagged camera was created first, so this shows that the tag outranks creation
        // order.
        Assert.Same(tagged, Camera.Main);
        tagged.Enabled = false;
        Assert.Same(plain, Camera.Main);
        plain.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
        // Enabling the tagged camera again would make it main, but destroying its object takes it
        // out at once, before any frame has run.
        tagged.Enabled = true;
        SceneObject.Destroy(tagged.SceneObject);
        Assert.Null(Camera.Main);
    }
}
