/*
 * Tests the two halves of throwing separately from the playground scene, on a bare headless host.
 * ThrowableObject is dropped through a small hand-built scene to see when it reports contacts, how
 * it caps speed and what holding does to it. ThrowingSwipe is fed a press, a move and a release to
 * see the force it computes from them.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Playground;

public sealed class ThrowingTests
{
    /// <summary>A floor, a trigger box hanging over it, and a throwable ball above the box.</summary>
    private sealed class Drop
    {
        /// <summary>
        /// With the floor's top at 0.5 and the zone spanning heights 4 to 6, a ball of radius 0.5
        /// let go at 9 crosses the zone and comes to rest at about 1. It starts kinematic, which is
        /// the held state, and the counters record its three events.
        /// </summary>
        public Drop()
        {
            var floor = new SceneObject("Floor");
            floor.AddComponent<BoxCollider>().Size = new Vector3(50f, 1f, 50f);
            var zone = new SceneObject("Zone");
            zone.Transform.Position = new Vector3(0f, 5f, 0f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 2f, 4f);
            box.IsTrigger = true;
            var ball = new SceneObject("Ball");
            ball.Transform.Position = new Vector3(0f, 9f, 0f);
            ball.AddComponent<SphereCollider>().Radius = 0.5f;
            Body = ball.AddComponent<RigidBody>();
            Body.IsKinematic = true;
            Throwable = ball.AddComponent<ThrowableObject>();
            Throwable.OnCollisionEnterEvent += _ => Touches++;
            Throwable.OnMovementStoppedOnCollisionEvent += _ => Rests++;
            Throwable.OnFlewTriggerEvent += _ => Triggers++;
        }

        public RigidBody Body { get; }

        public ThrowableObject Throwable { get; }

        public int Touches { get; private set; }

        public int Rests { get; private set; }

        public int Triggers { get; private set; }
    }

    [Fact]
    public void A_throwable_reports_its_contacts_only_while_it_flies_free()
    {
        using var host = new HeadlessHost();
        var drop = new Drop();

        // Held: moved through the zone onto the floor by hand, it says nothing.
        for (var y = 9f; y >= 0.5f; y -= 0.5f)
        {
            // Eighteen steps of 0.5 take the ball from 9 down to 0.5, stopping inside the zone and
            // overlapping the floor, so both contacts happen while it is held.
            drop.Body.Transform.Position = new Vector3(0f, y, 0f);
            host.Frame();
        }
        Assert.Equal((0, 0, 0), (drop.Touches, drop.Rests, drop.Triggers));

        drop.Body.Transform.Position = new Vector3(0f, 9f, 0f);
        host.Frame();
        // A force of zero still releases the ball, and gravity does the rest.
        drop.Throwable.AddForce(Vector3.UnitY, 0f);
        Assert.False(drop.Body.IsKinematic);
        Assert.True(host.RunUntil(() => drop.Rests >= 3, 600), "lying still, it reports coming to rest on every step");
        Assert.Equal(1, drop.Triggers);
        // The landing is reported once, unlike the rest event, which keeps repeating while the
        // ball lies there.
        Assert.Equal(1, drop.Touches);
        var rests = drop.Rests;
        host.RunFrames(5);
        Assert.True(drop.Rests > rests);
    }

    [Fact]
    public void The_speed_cap_slows_a_free_body_in_the_same_direction_and_leaves_a_held_one_alone()
    {
        using var host = new HeadlessHost();
        var drop = new Drop();
        drop.Throwable.EnableLimitVelocity(true);
        Assert.Equal(500f, drop.Throwable.MaxVelocity);
        drop.Throwable.EnableKinematic(false);
        // Without gravity the velocity stays on one axis, so the capped value can be compared
        // exactly: 800 becomes 500.
        drop.Body.UseGravity = false;
        drop.Body.Velocity = new Vector3(0f, 0f, 800f);
        host.Frame();
        Assert.Equal(new Vector3(0f, 0f, 500f), drop.Body.Velocity);

        drop.Throwable.EnableKinematic(true);
        // Taking hold of the body again also clears its speed.
        Assert.Equal(Vector3.Zero, drop.Body.Velocity);
    }

    /// <summary>
    /// In the last row the drag is (-300, 400), so factors 0.5 and 2 give -150 and 800; 6 frames
    /// are 0.1 s, and times 10 that is 1 forward. The second row has no drag and still yields a
    /// forward force.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f, 300f, 260f, 30, 1f, 1f, 1f)]
    [InlineData(500f, 500f, 500f, 500f, 12, 1f, 1f, 3f)]
    [InlineData(400f, 300f, 100f, 700f, 6, 0.5f, 2f, 10f)]
    public void A_swipe_gives_the_drag_sideways_and_up_and_its_duration_forward(
        float fromX, float fromY, float toX, float toY, int frames, float mx, float my, float mz)
    {
        using var host = new HeadlessHost();
        var swipe = new SceneObject("Swipe").AddComponent<ThrowingSwipe>();
        swipe.ForceForEachAxis = new Vector3(mx, my, mz);
        var forces = new List<Vector3>();
        swipe.OnSwipeEvent += forces.Add;

        host.Press(fromX, fromY);
        host.RunFrames(frames);
        // Move and release come without a frame between them, so the held time is exactly the
        // frames run above.
        host.MovePointer(toX, toY);
        host.Release();
        host.Frame();

        var seconds = frames * host.FrameSeconds;
        var force = Assert.Single(forces);
        Assert.Equal((toX - fromX) * mx, force.X, 3);
        Assert.Equal((toY - fromY) * my, force.Y, 3);
        Assert.Equal(mz * seconds, force.Z, 3);
    }
}
