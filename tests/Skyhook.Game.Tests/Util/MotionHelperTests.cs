/*
 * Covers the helpers that move things: Mover, the back-and-forth ProceduralAnimMove,
 * TextureOffsetAnimator and Attacher. Each test opens a host first, builds its objects, then steps
 * whole frames, mostly of 0.1 s, so that expected positions can be worked out by hand. Components
 * that read their fields on waking are configured inside a Template factory or on an inactive
 * object. A value set after that moment would come too late.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Util;

public sealed class MotionHelperTests
{
    /// <summary>
    /// Needs a running host, since it creates a scene object.
    /// </summary>
    private static Transform At(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        return obj.Transform;
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(100f)]
    public void A_move_lasts_its_speed_argument_in_seconds_however_far_it_goes(float distance)
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var from = At("from", Vector3.Zero);
        var to = At("to", new Vector3(0f, 0f, distance));
        // Stays at -1 if the callback is never called, which the last check would then report.
        var doneAt = -1f;

        // The third argument is a duration despite the talk of speed: at 2 s, both distances are
        // half covered after ten frames of 0.1 s.
        new Mover().Move(from, to, 2f, 1f, false, Ease.Linear, () => doneAt = Time.GameTime);
        host.RunFrames(10);
        Assert.Equal(distance / 2f, from.Position.Z, 2);
        // Runs to 2.5 s, so a callback that came late would show in the recorded time.
        host.RunFrames(15);

        Assert.Equal(2f, doneAt, 2);
        Assert.Equal(distance, from.Position.Z, 2);
    }

    [Fact]
    public void Equal_rotations_start_no_turn_and_the_move_still_runs()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var from = At("from", Vector3.Zero);
        var to = At("to", Vector3.UnitX * 5f);
        var done = false;

        // The turn time of 3 s is far longer than the 0.6 s run below. Completion must therefore
        // follow the move alone when there is nothing to turn.
        new Mover().Move(from, to, 0.5f, 3f, true, Ease.OutQuad, () => done = true);
        host.RunFrames(6);

        Assert.True(done);
        Assert.Equal(Quaternion.Identity, from.Rotation);
        Assert.Equal(5f, from.Position.X, 3);
    }

    [Fact]
    public void A_move_with_rotation_turns_to_the_goal_in_its_own_time()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var from = At("from", Vector3.Zero);
        var to = At("to", Vector3.UnitX * 5f);
        to.EulerAngles = new Vector3(0f, 90f, 0f);

        new Mover().Move(from, to, 1f, 0.5f, true, Ease.Linear, null);
        // At 0.5 s the turn has used its whole time while the move has used half of its 1 s, so
        // the two run on separate durations. The missing callback is accepted.
        host.RunFrames(5);

        Assert.Equal(90f, from.EulerAngles.Y, 2);
        Assert.Equal(2.5f, from.Position.X, 2);
    }

    [Fact]
    public void A_second_move_stops_the_first_and_pause_resume_continue_from_where_it_paused()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var from = At("from", Vector3.Zero);
        var first = At("first", Vector3.UnitX * 100f);
        var second = At("second", Vector3.UnitY * 10f);
        var log = new List<string>();
        var mover = new Mover();

        mover.Move(from, first, 1f, 1f, false, Ease.Linear, () => log.Add("first"));
        host.RunFrames(2);
        // Two of ten frames towards x = 100 give 20, the point where the second move takes over.
        var reached = from.Position;
        mover.Move(from, second, 1f, 1f, false, Ease.Linear, () => log.Add("second"));
        host.RunFrames(5);
        mover.Pause();
        var paused = from.Position;
        // Ten frames would be enough to finish the move if the pause did not hold it.
        host.RunFrames(10);
        Assert.Equal(paused, from.Position);

        mover.Resume();
        // Five frames before the pause and five after make the full second, so paused time is not
        // counted. The first move's callback stays silent because that move was replaced.
        host.RunFrames(5);

        Assert.Equal(["second"], log);
        Assert.Equal(Vector3.UnitY * 10f, from.Position);
        Assert.Equal(20f, reached.X, 2);
    }

    [Fact]
    public void The_routine_form_ends_when_the_move_does_and_missing_ends_do_nothing()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var from = At("from", Vector3.Zero);
        var to = At("to", Vector3.UnitZ * 3f);
        var runner = new SceneObject("runner").AddComponent<RoutineRunner>();
        var mover = new Mover();

        // Without a callback argument, Move returns a routine that stays unfinished for as long as
        // the move runs.
        var routine = runner.StartRoutine(mover.Move(from, to, 0.5f, 0f, false, Ease.Linear));
        host.RunFrames(4);
        Assert.False(routine.IsDone);
        host.RunFrames(3);
        Assert.True(routine.IsDone);
        Assert.Equal(3f, from.Position.Z, 3);

        var called = false;
        // With an end missing, the callback form does not report completion, while the routine
        // form below still ends, so a caller waiting on it is not stuck.
        mover.Move(null, to, 1f, 1f, false, Ease.Linear, () => called = true);
        var empty = runner.StartRoutine(mover.Move(from, null, 1f, 1f, false, Ease.Linear));
        host.RunFrames(2);
        Assert.False(called);
        Assert.True(empty.IsDone);
    }

    [Fact]
    public void The_back_and_forth_mover_starts_below_and_swings_through_both_points()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        // The factory sets the fields before the object wakes at height 5, so the swing is centred
        // there and begins one offset lower, at 4.
        var obj = SceneObject.Instantiate(new Template("Bob", static () =>
        {
            var root = new SceneObject();
            var anim = root.AddComponent<ProceduralAnimMove>();
            anim._offset = Vector3.UnitY;
            anim._duration = 1f;
            anim._easing = Ease.Linear;
            return root;
        }), new Vector3(0f, 5f, 0f), Quaternion.Identity);
        Assert.Equal(4f, obj.Transform.Position.Y, 3);

        var heights = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            // Each leg spans 2 units in 1 s, so five frames move the object by 1: up through 5 to
            // 6, then back down.
            host.RunFrames(5);
            heights.Add(MathF.Round(obj.Transform.Position.Y, 2));
        }
        Assert.Equal([5f, 6f, 5f, 4f], heights);

        obj.GetComponent<ProceduralAnimMove>()!.Enabled = false;
        // Were it still running, these three frames would lift it to 4.6.
        host.RunFrames(3);
        Assert.Equal(4f, obj.Transform.Position.Y, 3);
    }

    [Fact]
    public void Without_looping_the_mover_runs_a_to_b_and_jumps_back_each_time()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var obj = new SceneObject("Bob");
        // Kept inactive while its fields are set, because adding a component to an active object
        // could wake it with the default values.
        obj.SetActive(false);
        var anim = obj.AddComponent<ProceduralAnimMove>();
        anim._offset = Vector3.UnitX;
        anim._duration = 0.5f;
        anim._loop = false;
        anim._easing = Ease.Linear;
        obj.SetActive(true);

        var ends = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            // The path runs from -1 to 1 in 0.5 s, or 0.4 a frame, so four frames give -1 + 1.6 =
            // 0.6. The later readings equal 1 - 1.6, four steps down from the upper end; a fresh
            // rise from -1 would read 0.6 again.
            host.RunFrames(4);
            ends.Add(MathF.Round(obj.Transform.Position.X, 2));
            host.Frame();
        }
        Assert.Equal([0.6f, -0.6f, -0.6f, -0.6f], ends);
    }

    [Fact]
    public void Texture_offsets_scroll_at_their_speed_and_an_empty_name_is_skipped()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Belt");
        obj.SetActive(false);
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("belt");
        var animator = obj.AddComponent<TextureOffsetAnimator>();
        var unnamed = new TextureOffsetAnimator.TextureOffset { TexturePropertyName = "" };
        // The first entry sets no property name and still scrolls the main texture, so that is its
        // default.
        animator._texturesOffsets = [new TextureOffsetAnimator.TextureOffset { SpeedOffset = new Vector2(0.5f, 0f) }, unnamed];
        obj.SetActive(true);

        // Sixty default frames amount to one second, which at 0.5 a second gives the offset
        // checked below.
        host.RunFrames(60);

        var material = obj.GetComponent<MeshRenderer>()!.Material;
        Assert.Equal(0.5f, material.GetTextureOffset(Material.MainTextureProperty).X, 3);
        Assert.False(unnamed.IsValidProperty());
        Assert.Equal(Vector2.Zero, unnamed._currentOffset);
    }

    [Fact]
    public void The_attacher_hands_over_in_world_pose_and_restores_its_saved_local_pose_at_home()
    {
        using var host = new HeadlessHost();
        // Captured so that the test can reach the item which the factory builds while Instantiate
        // runs.
        SceneObject? item = null;
        var holder = SceneObject.Instantiate(new Template("Hand", () =>
        {
            var hand = new SceneObject();
            item = new SceneObject("Item");
            item.Transform.SetParent(hand.Transform, false);
            item.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
            item.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
            var attacher = item.AddComponent<Attacher>();
            attacher._defaultParent = hand.Transform;
            attacher._saveStartedRotAndPos = true;
            return hand;
        }), new Vector3(100f, 0f, 0f), Quaternion.Identity);
        var world = new SceneObject("World");
        var attacher = item!.GetComponent<Attacher>()!;
        // Set after the component has woken, which is early enough because it is read when
        // attaching.
        attacher._externalParent = world.Transform;

        attacher.AttachToExternalParent();
        Assert.Same(world.Transform, item.Transform.Parent);
        Assert.Equal(new Vector3(101f, 2f, 3f), item.Transform.Position);

        // Spoils both position and rotation, so the values found at home can only come from the
        // saved local pose.
        item.Transform.Position = new Vector3(-50f, 9f, 9f);
        item.Transform.Rotation = Quaternion.Identity;
        attacher.AttachToDefaultParent();

        Assert.Same(holder.Transform, item.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), item.Transform.LocalPosition);
        Assert.Equal(45f, item.Transform.LocalEulerAngles.Y, 3);
    }

    /// <summary>A bare behaviour to run routines on.</summary>
    private sealed class RoutineRunner : Behaviour;
}
