/*
 * Checks how RigidBody turns gravity, forces, explosions, kinematic movement and contacts into
 * velocity and position. Each test opens a host from Make.StepHost, builds colliders and bodies
 * with Make, runs a number of frames and compares the result with values worked out by hand. One
 * frame is one physics step of 0.02 seconds, so frame counts can be used directly in the sums.
 * Gravity is static state, which is why the tests share the "Engine" collection and do not run
 * side by side.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class BodyTests
{
    [Fact]
    public void A_falling_body_follows_semi_implicit_euler_under_the_set_gravity()
    {
        using var host = Make.StepHost();
        Engine.Physics.Gravity = new Vector3(0, -100f, 0);
        var body = Make.Body(Make.Sphere("Ball", Vector3.Zero, 0.5f));

        host.RunFrames(10);

        // v_n = -100·0.02·n, y_n = Σ v_k·0.02 = -0.04 · n(n+1)/2.
        Assert.Equal(-20f, body.Velocity.Y, 3);
        // Ten steps give 10·11/2 = 55, so y is -2.2. Moving before updating the velocity would
        // give 45 and -1.8.
        Assert.Equal(-0.04f * 55f, body.Position.Y, 3);
    }

    /// <summary>
    /// With mass 2 and a 0.02 s step, a push of 10 gives 0.1 for Force, 0.2 for Acceleration, 5 for
    /// Impulse and 10 for VelocityChange.
    /// </summary>
    public static TheoryData<ForceMode, float> Modes => new()
    {
        { ForceMode.Force, 10f * 0.02f / 2f },
        { ForceMode.Acceleration, 10f * 0.02f },
        { ForceMode.Impulse, 10f / 2f },
        { ForceMode.VelocityChange, 10f },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_force_mode_changes_the_velocity_by_its_own_rule(ForceMode mode, float expectedSpeed)
    {
        using var host = Make.StepHost();
        var body = Make.Body(Make.Sphere("Ball", Vector3.Zero, 0.5f), gravity: false);
        body.Mass = 2f;

        body.AddForce(new Vector3(10f, 0, 0), mode);
        host.RunFrames(1);
        // The second step shows that a force acts for one step and is then cleared; otherwise the
        // speed would double.
        host.RunFrames(1);

        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_reports_the_movement_of_its_last_step_however_it_was_moved()
    {
        using var host = Make.StepHost();
        var body = Make.Body(Make.Box("Player", Vector3.Zero, Vector3.One), kinematic: true);
        var mover = body.SceneObject.AddComponent<StepMover>();
        // 0.8 units in a 0.02 s step is 40 units per second, the velocity expected below.
        mover.PerStep = new Vector3(0, 0, 0.8f);
        body.AddForce(new Vector3(0, 1000, 0), ForceMode.Impulse);
        host.RunFrames(3);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 40f), body.Velocity) < 1e-3f, $"velocity {body.Velocity}");

        // With the mover off, MovePosition is the only source of movement: 0.2 / 0.02 = 10 along
        // x, and nothing is left along z.
        mover.Enabled = false;
        body.MovePosition(body.Position + new Vector3(0.2f, 0, 0));
        host.RunFrames(1);
        Assert.Equal(10f, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Z, 3);

        // Nothing moves the body in this step, so the reported velocity must fall back to zero and
        // not keep the last value.
        host.RunFrames(1);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(0f, body.Position.Y);
    }

    [Fact]
    public void A_bad_mass_is_refused_with_a_message()
    {
        using var host = Make.StepHost();
        var body = Make.Body(Make.Sphere("Ball", Vector3.Zero, 0.5f));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        Assert.Contains("above zero", error.Message, StringComparison.Ordinal);
    }

    /// <summary>Bodies around an explosion at the origin with radius 10 and force 100 (velocity change).</summary>
    public static TheoryData<Vector3, Vector3> Explosions => new()
    {
        { new Vector3(5, 0, 0), new Vector3(50, 0, 0) },
        { new Vector3(0, 0, -2), new Vector3(0, 0, -80) },
        { new Vector3(0, 8, 0), new Vector3(0, 20, 0) },
        { new Vector3(0, 0, 10.5f), Vector3.Zero },
        { new Vector3(-30, 0, 0), Vector3.Zero },
    };

    /// <summary>
    /// Strength falls off linearly as 100·(1 - d/10): 50 at distance 5, 80 at 2 and 20 at 8.
    /// Distance runs to the body's centre; measured to the sphere's surface, the first case would
    /// be 4.5 away and give 55.
    /// </summary>
    [Theory]
    [MemberData(nameof(Explosions))]
    public void An_explosion_pushes_away_from_its_centre_weaker_with_distance_and_not_beyond_its_radius(Vector3 at, Vector3 expected)
    {
        using var host = Make.StepHost();
        var body = Make.Body(Make.Sphere("Crate", at, 0.5f), gravity: false);

        // No frame runs before the check, because a velocity change takes effect at once.
        body.AddExplosionForce(100f, Vector3.Zero, 10f, 0f, ForceMode.VelocityChange);

        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f, $"expected {expected}, got {body.Velocity}");
    }

    [Fact]
    public void An_upwards_modifier_lifts_what_the_explosion_pushes_sideways()
    {
        using var host = Make.StepHost();
        var body = Make.Body(Make.Sphere("Crate", new Vector3(5, 0, 0), 0.5f), gravity: false);

        body.AddExplosionForce(100f, Vector3.Zero, 10f, 5f, ForceMode.VelocityChange);

        Assert.True(body.Velocity.X > 0f && body.Velocity.Y > 0f);
        // The modifier tilts the push but does not strengthen it: at distance 5 the total speed is
        // still 50.
        Assert.Equal(50f, body.Velocity.Length(), 3);
    }

    [Fact]
    public void Boxes_stacked_on_a_floor_neither_sink_nor_drift_and_report_their_contact_every_step()
    {
        using var host = Make.StepHost();
        // This gravity adds 8 units per second in each step, a hard test for the stack.
        Engine.Physics.Gravity = new Vector3(0, -400f, 0);
        Make.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // Both boxes start above their rest heights: the floor's top is at y = 0, so the centres
        // should settle at 0.5 and 1.5.
        var lower = Make.Box("Lower", new Vector3(0, 0.6f, 0), Vector3.One);
        var upper = Make.Box("Upper", new Vector3(0.2f, 2f, 0), Vector3.One);
        var lowerBody = Make.Body(lower);
        var upperBody = Make.Body(upper);
        var log = Make.Recorder(lower);

        host.RunFrames(250);

        Assert.Equal(0.5f, lowerBody.Position.Y, 2);
        Assert.Equal(1.5f, upperBody.Position.Y, 2);
        Assert.Equal(0f, lowerBody.Position.X, 3);
        Assert.Equal(0.2f, upperBody.Position.X, 3);
        // The limit of 10 leaves room for one step's worth of gravity, but not for speed that
        // builds up.
        Assert.True(MathF.Abs(upperBody.Velocity.Y) < 10f);
        // One "hit" in 250 steps means the contact never broke and began again.
        Assert.Equal(1, log.Count("hit Floor"));
        Assert.Equal(1, log.Count("hit Upper"));
        Assert.True(log.Count("touch Floor") > 200);
    }

    [Fact]
    public void A_dynamic_body_does_not_pass_through_a_kinematic_platform_that_rises_under_it()
    {
        using var host = Make.StepHost();
        var platform = Make.Box("Platform", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        Make.Body(platform, kinematic: true);
        // The platform rises 0.1 per step through its transform, so it reaches y = 4.5 after 50
        // steps.
        platform.SceneObject.AddComponent<StepMover>().PerStep = new Vector3(0, 0.1f, 0);
        var crate = Make.Body(Make.Sphere("Crate", new Vector3(0, 0.5f, 0), 0.5f));

        host.RunFrames(50);

        // Half the platform's height plus the crate's radius is 1, the gap between centres when
        // the crate rests on top.
        Assert.Equal(platform.Transform.Position.Y + 1f, crate.Position.Y, 1);
    }
}
