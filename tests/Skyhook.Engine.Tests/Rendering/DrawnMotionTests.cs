/*
 * Checks where things are drawn as opposed to where the simulation has them. Physics runs in steps
 * of 0.02 seconds, and a frame draws a stepped object between the poses of its last two steps,
 * StepInterpolation.Fraction of the way along. The tests move objects through a Mover, in the step
 * or in the frame, run frames on a headless host and compare Position with DrawnPosition. Motion
 * made in steps is smoothed, while placements and changes made in the frame must show at once.
 * Later tests follow the drawn poses into the collected scene and the camera's projection.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class DrawnMotionTests
{
    /// <summary>Half a physics step: frames alternate between one step (fraction 0) and none (fraction 0.5).</summary>
    private const float HalfStep = 0.01f;

    /// <summary>
    /// Lets a test pass its movement as a lambda. EachStep runs in FixedUpdate, whose changes are
    /// smoothed; EachFrame runs in LateUpdate, whose changes are drawn as they are. Either may be
    /// null.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        public Action<Transform>? EachStep;
        public Action<Transform>? EachFrame;

        protected internal override void FixedUpdate() => EachStep?.Invoke(Transform);

        protected internal override void LateUpdate() => EachFrame?.Invoke(Transform);
    }

    private static Mover Make(string name, Action<Transform>? eachStep = null, Action<Transform>? eachFrame = null) =>
        new SceneObject(name).AddComponent(new Mover { EachStep = eachStep, EachFrame = eachFrame });

    private static Action<Transform> Forward(float perStep) => t => t.Position += new Vector3(0f, 0f, perStep);

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, drawn at {actual}");

    [Theory]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(120)]
    [InlineData(144)]
    public void Something_moved_in_steps_is_drawn_one_step_behind_and_advances_evenly_every_frame(int hertz)
    {
        using var host = new HeadlessHost(frameSeconds: 1f / hertz);
        var mover = Make("runner", Forward(1f)).Transform;
        // Ten frames are at least three steps even at 144 hertz, so the object is already in
        // steady motion when the comparison begins.
        host.RunFrames(10);

        var last = mover.DrawnPosition.Z;
        for (var frame = 11; frame <= 100; frame++)
        {
            host.Frame();
            // The time since the last step, as a share of a step. At 60 hertz, frame 11 is at
            // 0.1833 s; 9 steps cover 0.18 s, and the remaining 0.0033 s is about 0.167 of a step.
            var fraction = (frame / (float)hertz - Time.PhysicsStepCount * Time.FixedDeltaTime) / Time.FixedDeltaTime;
            Assert.Equal(fraction, StepInterpolation.Fraction, 1e-3);
            // The last two steps' poses are one unit apart; the frame is drawn its fraction of the way along.
            Assert.Equal(mover.Position.Z - (1f - StepInterpolation.Fraction), mover.DrawnPosition.Z, 1e-3);
            // One unit per step at 50 steps a second is 50 units a second, so a frame at 60 hertz
            // advances 0.833, whether or not a step ran in it.
            Assert.Equal(50f / hertz, mover.DrawnPosition.Z - last, 1e-3);
            last = mover.DrawnPosition.Z;
        }
    }

    [Fact]
    public void A_turn_in_steps_is_drawn_part_way_and_carries_the_children_along()
    {
        using var host = new HeadlessHost(frameSeconds: HalfStep);
        var spinner = Make("spinner", t => t.Rotate(Vector3.UnitY, 10f)).Transform;
        var arm = new SceneObject("arm").Transform;
        arm.SetParent(spinner, false);
        arm.LocalPosition = new Vector3(0f, 0f, 10f);

        var yaws = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            host.Frame();
            var yaw = Rotations.ToEuler(spinner.DrawnRotation).Y;
            yaws.Add(MathF.Round(yaw, 3));
            var radians = yaw * Rotations.Deg2Rad;
            // The arm must stay on its circle of radius 10 around the drawn spinner. Blending the
            // arm's own world positions in a straight line would cut the corner: between 0 and 10
            // degrees it would be off by about 0.04, well over the tolerance.
            AssertNear(new Vector3(10f * MathF.Sin(radians), 0f, 10f * MathF.Cos(radians)), arm.DrawnPosition, 1e-3f);
        }

        // Steps run in frames 2, 4 and 6. Frame 2 has fraction 0 and still draws the old pose,
        // frame 3 is halfway to 10 degrees, and frame 6 draws 20 while the real yaw is already 30.
        Assert.Equal([0f, 0f, 5f, 10f, 15f, 20f], yaws);
        Assert.Equal(30f, Rotations.ToEuler(spinner.Rotation).Y, 3);
    }

    [Fact]
    public void A_teleport_in_a_step_is_drawn_where_it_lands_while_a_move_is_drawn_on_its_way()
    {
        using var host = new HeadlessHost(frameSeconds: HalfStep);
        var far = new Vector3(0f, 0f, 1000f);
        var teleported = Make("teleported", t =>
        {
            t.Position = far;
            // Called after the move, so that the new pose also counts as the one to draw from and
            // no path from the old place is left.
            t.ResetInterpolation();
        }).Transform;
        var moved = Make("moved", t => t.Position = far).Transform;

        // The second frame runs the first step and ends at fraction 0, which draws the pose before
        // the step: the moved object still appears at the origin.
        host.RunFrames(2);

        Assert.Equal(far, teleported.DrawnPosition);
        Assert.Equal(Vector3.Zero, moved.DrawnPosition);
        // No step runs in this frame and the fraction is 0.5, so the moved object appears halfway,
        // at 500.
        host.Frame();
        Assert.Equal(far, teleported.DrawnPosition);
        AssertNear(far / 2f, moved.DrawnPosition);
    }

    /// <summary>
    /// Names of the ways to place an object in a step, matched by the switch in the test; the last
    /// one is handled by its default case.
    /// </summary>
    public static TheoryData<string> Placements => ["made in the step", "taken out of a pool", "activated after the move", "put under a new parent"];

    [Theory]
    [MemberData(nameof(Placements))]
    public void Something_placed_during_a_step_is_drawn_where_it_is_put(string placement)
    {
        using var host = new HeadlessHost(frameSeconds: HalfStep);
        var spot = new Vector3(30f, 0f, 500f);
        var holder = new SceneObject("holder").Transform;
        holder.Position = new Vector3(0f, 0f, 200f);
        var pooled = new SceneObject("pooled");
        pooled.SetActive(false);
        var loose = new SceneObject("loose").Transform;
        Transform? placed = null;
        Make("placer", _ =>
        {
            if (placed is not null)
                return;
            switch (placement)
            {
                case "made in the step":
                    placed = new SceneObject("made").Transform;
                    placed.Position = spot;
                    break;
                case "taken out of a pool":
                    // Activated first and moved second; the next case has the opposite order, and
                    // both must forget the pose the object had in the pool.
                    pooled.SetActive(true);
                    pooled.Transform.Position = spot;
                    placed = pooled.Transform;
                    break;
                case "activated after the move":
                    pooled.Transform.Position = spot;
                    pooled.SetActive(true);
                    placed = pooled.Transform;
                    break;
                default:
                    // The local position is (30, 0, 300). Under the holder at z 200 it becomes the
                    // spot at z 500, as SetParent with false keeps the local values.
                    loose.LocalPosition = spot - holder.Position;
                    loose.SetParent(holder, false);
                    placed = loose;
                    break;
            }
        });

        // The placing step runs in the second frame, which ends at fraction 0. An object still
        // smoothed from its old pose would be drawn there, so this frame would reveal it.
        host.RunFrames(2);

        Assert.Equal(0f, StepInterpolation.Fraction);
        AssertNear(spot, placed!.DrawnPosition);
        // At fraction 0.5, any leftover old pose would show as a position partway to the spot.
        host.Frame();
        AssertNear(spot, placed.DrawnPosition);
    }

    [Fact]
    public void Leaving_a_moving_parent_while_keeping_the_world_pose_keeps_the_drawn_pose_and_then_stops_smoothly()
    {
        using var host = new HeadlessHost(frameSeconds: HalfStep);
        var child = new SceneObject("rig").Transform;
        var parent = Make("runner", t =>
        {
            t.Position += new Vector3(0f, 0f, 2f);
            // The parent has already moved three times by now, 6 units in all, so the child is let
            // go at -20 + 6 = -14. SetParent without false keeps that world position.
            if (Time.PhysicsStepCount == 3)
                child.SetParent(null);
        }).Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0f, 10f, -20f);

        var drawn = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            host.Frame();
            drawn.Add(child.DrawnPosition.Z);
        }

        // The parent moves 2 per step, drawn 1 per frame; the rig, let go at the third step, comes to rest where it
        // was then, without a jump: it keeps going 1 per frame until it stands there.
        Assert.Equal([-20f, -20f, -19f, -18f, -17f, -16f, -15f, -14f, -14f, -14f], drawn);
        Assert.Null(child.Parent);
        Assert.Equal(-14f, child.Position.Z);
    }

    [Fact]
    public void Changes_made_every_frame_are_drawn_at_once_on_top_of_the_step_motion()
    {
        using var host = new HeadlessHost(frameSeconds: HalfStep);
        var framed = Make("framed", eachFrame: t => t.Position += new Vector3(0.3f, 0f, 0f)).Transform;
        var jolt = Vector3.Zero;
        var both = Make("both", Forward(1f), t =>
        {
            // A jolt applied in the frame and taken back in the next, as a camera shake does.
            var next = new Vector3(0f, Time.FrameCount % 2 == 0 ? 0.5f : -0.5f, 0f);
            // Takes back the last jolt while adding the new one, so offsets do not pile up: going
            // from 0.5 to -0.5 shifts y by -1.
            t.LocalPosition += next - jolt;
            jolt = next;
        }).Transform;

        host.RunFrames(2);
        for (var i = 0; i < 6; i++)
        {
            host.Frame();
            Assert.Equal(framed.Position, framed.DrawnPosition);
            // The two motions are told apart on one object: y shows the whole jolt of this frame,
            // while z lags behind by the unfinished part of the step.
            AssertNear(new Vector3(0f, jolt.Y, both.Position.Z - (1f - StepInterpolation.Fraction)), both.DrawnPosition);
        }
    }

    [Fact]
    public void The_collected_frame_draws_the_camera_meshes_lines_labels_and_particles_at_their_drawn_poses()
    {
        using var host = new HeadlessHost(frameSeconds: HalfStep);
        // Set before frames run, so that the host's renderer gathers the scene that is inspected
        // below.
        host.Renderer.CollectsScene = true;
        var runner = Make("runner", Forward(4f)).Transform;
        var cameraObject = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.Transform.SetParent(runner, false);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 5f, -50f);
        var body = new SceneObject("body");
        body.Transform.SetParent(runner, false);
        body.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        body.AddComponent<MeshRenderer>().Mesh = Mesh.Box;
        var trail = body.AddComponent<LineRenderer>();
        // In local space, the line's first point, zero, lands exactly on the object's drawn
        // position.
        trail.UseWorldSpace = false;
        trail.SetPositions([Vector3.Zero, new Vector3(0f, 0f, -5f)]);
        body.AddComponent<WorldLabel>().Text = "x2";
        var sparks = body.AddComponent<ParticleSystem>();
        // With no speed and no radius, particles start at the emitter itself, and 1000 a second
        // gives about ten in a frame of 0.01 s.
        sparks.StartSpeed = 0f;
        sparks.ShapeRadius = 0f;
        sparks.RateOverTime = 1000f;

        host.RunFrames(5);

        var scene = host.Renderer.Scene;
        Assert.Equal(0.5f, StepInterpolation.Fraction);
        var bodyDrawn = body.Transform.DrawnPosition;
        // Five frames hold two steps, so the runner is at 8 and drawn halfway between 4 and 8, at
        // 6. The body, 10 ahead, is at 18 and drawn at 16.
        Assert.Equal(body.Transform.Position.Z - 2f, bodyDrawn.Z, 4);
        Assert.Equal(cameraObject.Transform.DrawnPosition, scene.Camera.Position);
        Assert.Equal(bodyDrawn, Assert.Single(scene.Meshes).World.Translation);
        Assert.Equal(bodyDrawn, Assert.Single(scene.Lines).Points[0]);
        Assert.Equal(bodyDrawn, Assert.Single(scene.Labels).Position);
        Assert.Equal(bodyDrawn, scene.Particles[^1].Position);
    }

    [Fact]
    public void A_mark_projected_through_the_drawn_camera_lands_where_the_renderer_draws_the_point()
    {
        using var host = new HeadlessHost(frameSeconds: HalfStep);
        host.Renderer.CollectsScene = true;
        Screen.SetSize(1280, 720);
        // Moves in steps and turns in frames, so the camera below it depends on both kinds of
        // motion.
        var rig = Make("rig", Forward(3f), t => t.Rotate(Vector3.UnitY, 0.5f)).Transform;
        var cameraObject = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.SetParent(rig, false);
        var target = Make("target", Forward(-2f)).Transform;
        target.Position = new Vector3(20f, 5f, 200f);

        for (var i = 0; i < 5; i++)
        {
            host.Frame();
            var view = host.Renderer.Scene.Camera;
            // Repeats the projection by hand from the collected camera's matrices. Dividing by W
            // gives -1 to 1, which becomes pixels: x of -1 is 0, 0 is 640 and 1 is 1280. Y is not
            // flipped, so it grows with clip y.
            var clip = Vector4.Transform(new Vector4(target.DrawnPosition, 1f), view.View * view.Projection);
            var drawn = new Vector2((clip.X / clip.W + 1f) * 0.5f * Screen.Width, (clip.Y / clip.W + 1f) * 0.5f * Screen.Height);
            var mark = camera.DrawnWorldToScreenPoint(target.DrawnPosition);
            Assert.True(Vector2.Distance(drawn, new Vector2(mark.X, mark.Y)) < 0.01f, $"frame {i}: the mark is at {mark}, the point drawn at {drawn}");
        }
        // Shows that the comparison above means something: projecting the simulated poses gives a
        // different point from projecting the drawn ones.
        Assert.NotEqual(camera.WorldToScreenPoint(target.Position), camera.DrawnWorldToScreenPoint(target.DrawnPosition));
    }

    [Fact]
    public void A_drawn_shift_and_turn_move_how_an_object_and_its_children_are_drawn_until_it_is_placed()
    {
        using var host = new HeadlessHost(frameSeconds: HalfStep);
        var rig = new SceneObject("rig").Transform;
        rig.Position = new Vector3(0f, 10f, 0f);
        var camera = new SceneObject("camera").Transform;
        camera.SetParent(rig, false);
        camera.LocalPosition = new Vector3(0f, 0f, 5f);

        rig.DrawnShift = new Vector3(1f, 0f, 0f);
        rig.DrawnTurn = Rotations.Euler(0f, 90f, 0f);
        host.Frame();

        // Shift and turn affect drawing only; the simulated position stays put.
        Assert.Equal(new Vector3(0f, 10f, 0f), rig.Position);
        AssertNear(new Vector3(1f, 10f, 0f), rig.DrawnPosition);
        // A turn of 90 degrees about Y takes the camera's offset from (0, 0, 5) to (5, 0, 0). With
        // the rig drawn at (1, 10, 0), the camera comes to (6, 10, 0).
        AssertNear(new Vector3(6f, 10f, 0f), camera.DrawnPosition);
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, camera.DrawnRotation));
        // Resetting drops the shift and the turn as well, so the child returns to its plain place
        // under the rig.
        rig.ResetInterpolation();
        Assert.Equal(rig.Position, rig.DrawnPosition);
        AssertNear(new Vector3(0f, 10f, 5f), camera.DrawnPosition);
    }

    [Fact]
    public void A_paused_game_keeps_drawing_the_same_poses()
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 60f);
        var mover = Make("runner", Forward(1f)).Transform;
        // Seven frames are 0.1167 s: five steps and a fraction of about 0.83. The pause thus
        // begins between two poses, and the fraction has to stay frozen with them for the drawn
        // position to remain equal.
        host.RunFrames(7);
        var drawn = mover.DrawnPosition;

        Time.TimeScale = 0f;
        host.RunFrames(5);

        Assert.Equal(drawn, mover.DrawnPosition);
    }
}
