/*
 * Checks that SpringJoint keeps a body between its minimum and maximum distance from a fixed world
 * point or from another body. Hang builds the usual setup, a sphere tied to Pivot. The tests then
 * set gravity or a starting velocity, run steps and measure the distance that remains.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class SpringJointTests
{
    private static readonly Vector3 Pivot = new(0, 100, 0);

    private static (RigidBody Body, SpringJoint Joint) Hang(Vector3 start, float min, float max)
    {
        var body = Make.Body(Make.Sphere("Player", start, 1f));
        var joint = body.SceneObject.AddComponent<SpringJoint>();
        joint.ConnectedAnchor = Pivot;
        joint.MinDistance = min;
        joint.MaxDistance = max;
        // With spring and damper at zero, only the two distance limits can hold the body, so the
        // tests measure those alone.
        joint.Spring = 0f;
        joint.Damper = 0f;
        joint.MassScale = 4.5f;
        return (body, joint);
    }

    [Fact]
    public void A_body_hanging_from_a_world_point_swings_like_a_pendulum_and_never_ends_a_step_beyond_the_rope()
    {
        using var host = Make.StepHost();
        Engine.Physics.Gravity = new Vector3(0, -400f, 0);
        // Starts level with the pivot and at full length, so the rope is taut from the first step.
        var (body, _) = Hang(Pivot + new Vector3(0, 0, -50), 10f, 50f);
        var lowest = float.MaxValue;
        var farthestForward = float.MinValue;
        var longest = 0f;

        // Runs one step at a time, because a stretch that was corrected a step later would not
        // show at the end.
        for (var step = 0; step < 150; step++)
        {
            host.RunFrames(1);
            longest = MathF.Max(longest, Vector3.Distance(body.Position, Pivot));
            lowest = MathF.Min(lowest, body.Position.Y);
            farthestForward = MathF.Max(farthestForward, body.Position.Z);
        }

        Assert.True(longest <= 50.01f, $"the rope stretched to {longest}");
        // The lowest point of the swing is 50 below the pivot; the check allows one unit less, as
        // a step may not land exactly there.
        Assert.True(lowest < Pivot.Y - 49f, $"lowest point {lowest}");
        // Released level with the pivot, it climbs most of the way up on the far side.
        Assert.True(farthestForward > 35f, $"reached z {farthestForward}");
    }

    [Fact]
    public void A_body_inside_the_minimum_distance_is_pushed_out_to_it()
    {
        using var host = Make.StepHost();
        Engine.Physics.Gravity = Vector3.Zero;
        var (body, _) = Hang(Pivot + new Vector3(0, -2, 0), 10f, 50f);
        // Sends the body towards the pivot from 2 units below it, so the joint must both move it
        // out to 10 and take away the inward speed.
        body.Velocity = new Vector3(0, 30, 0);

        host.RunFrames(5);

        Assert.Equal(10f, Vector3.Distance(body.Position, Pivot), 2);
        Assert.True(body.Velocity.Y <= 0.01f);
    }

    [Fact]
    public void A_rope_to_a_connected_body_drags_that_body_along_instead_of_stretching()
    {
        using var host = Make.StepHost();
        Engine.Physics.Gravity = Vector3.Zero;
        var hook = Make.Body(Make.Sphere("Hook", Vector3.Zero, 1f));
        // There is 1 unit of slack, and at 40 units per second the body covers 0.8 per step, so
        // the rope pulls taut in the second step.
        var body = Make.Body(Make.Sphere("Player", new Vector3(0, 0, 29), 1f));
        var joint = body.SceneObject.AddComponent<SpringJoint>();
        joint.ConnectedBody = hook;
        joint.MaxDistance = 30f;
        body.Velocity = new Vector3(0, 0, 40);

        host.RunFrames(30);

        Assert.True(Vector3.Distance(body.Position, hook.Position) <= 30.01f);
        // Equal masses share the momentum once the rope is taut.
        Assert.Equal(20f, hook.Velocity.Z, 1);
        Assert.Equal(20f, body.Velocity.Z, 1);
    }
}
