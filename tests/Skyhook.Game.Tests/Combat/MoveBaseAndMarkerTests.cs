/*
 * Drives two components frame by frame in a bare headless host: a mover that probes for ground and
 * stops its body, and an overlay that places a marker over a world target. Each test builds its
 * own scene objects and steps single frames, because the results depend on which frame a change is
 * seen in.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Combat;

[Collection("Game")]
public sealed class MoveBaseAndMarkerTests
{
    [Fact]
    public void The_body_stops_dead_one_frame_after_the_ground_probe_finds_ground_again()
    {
        using var host = new HeadlessHost();
        var player = new SceneObject("Player");
        var body = player.AddComponent<RigidBody>();
        body.UseGravity = false;
        var mover = player.AddComponent<Move_Base>();
        mover.CanPlayerMove = false;
        mover.GroundedRayDistance = 3f;
        var flying = new Vector3(0f, 0f, 5f);
        body.Velocity = flying;
        host.Frame();
        Assert.False(mover.Grounded);
        Assert.Equal(1f, mover.Airtime);

        var ground = new SceneObject("Ground");
        // The box is 1 high and centred at -1.5, so its top lies at -1, within the probe distance
        // of 3.
        ground.Transform.Position = new Vector3(0f, -1.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(50f, 1f, 500f);
        host.Frame();
        Assert.True(mover.Grounded);
        // The frame that finds the ground leaves the velocity alone; the next one zeroes it and
        // the airtime.
        Assert.Equal(flying, body.Velocity);

        host.Frame();
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(0f, mover.Airtime);

        // The stop belongs to the landing, not to being grounded: velocity given to a body already
        // on the ground is kept.
        body.Velocity = flying;
        host.Frame();
        Assert.Equal(flying, body.Velocity);
    }

    [Fact]
    public void The_marker_sits_over_its_target_hides_the_frame_after_it_is_cleared_and_is_plain_without_a_sprite()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var marker = new SceneObject("Marker");
        marker.Transform.SetParent(canvas.Transform, false);
        var rect = marker.AddComponent<UiRect>();
        var image = marker.AddComponent<Image>();
        var overlay = new SceneObject("Overlay").AddComponent<MarkSystem>();
        overlay.marker = rect;
        overlay.SetTargetSprite = Sprite.Circle;
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(40f, -20f, 300f);

        overlay.SetTaget = target;
        host.Frame();
        var expected = camera.WorldToScreenPoint(target.Position);
        Assert.True(marker.ActiveSelf);
        Assert.Same(Sprite.Circle, image.Sprite);
        Assert.Equal(new Vector2(expected.X, expected.Y), rect.AnchoredPosition);
        Assert.Equal((expected.X, expected.Y), (overlay.cursorPosHor, overlay.cursorPosVer));
        // On a 1280 by 720 screen the centre is (640, 360). Screen Y grows upwards, so a target
        // below the centre has the smaller Y.
        Assert.True(expected.X > 640f && expected.Y < 360f, "A target right of and below the view's centre");

        overlay.SetTaget = null;
        host.Frame();
        Assert.False(marker.ActiveSelf);

        overlay.SetTaget = target;
        host.Frame();
        Assert.True(marker.ActiveSelf);

        overlay.SetTargetSprite = null;
        host.Frame();
        // A missing sprite falls back to the plain rectangle, and the marker does not keep the
        // circle it had.
        Assert.Same(Sprite.Rectangle, image.Sprite);
    }
}
