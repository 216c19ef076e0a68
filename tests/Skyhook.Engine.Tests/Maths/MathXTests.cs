/*
 * Checks the scalar helpers of MathX against hand-worked values, and its SmoothDamp by simulating
 * many small steps. SmoothDamp keeps no state of its own: the caller passes the velocity by
 * reference and must hand the same variable back on the next step, as the loops here do.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Maths;

public sealed class MathXTests
{
    /// <summary>
    /// The result lies from 0 up to but not including the length: 6 with length 3 gives 0, and -0.5
    /// counts back from the top to 2.5.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 3f, 1.5f)]
    [InlineData(-0.5f, 3f, 2.5f)]
    [InlineData(-3f, 3f, 0f)]
    [InlineData(6f, 3f, 0f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected) =>
        Assert.Equal(expected, MathX.Repeat(t, length), 1e-5f);

    /// <summary>
    /// The value climbs to the length and returns, so 3 with length 2 has gone 2 up and 1 back.
    /// Negative input is mirrored: -1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 0.5f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(-1f, 2f, 1f)]
    public void Ping_pong_bounces(float t, float length, float expected) =>
        Assert.Equal(expected, MathX.PingPong(t, length), 1e-5f);

    /// <summary>
    /// From 10 to 350 the raw difference of 340 becomes -20. An exact half turn comes out as +180,
    /// and whole turns drop out.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(-720f, 45f, 45f)]
    [InlineData(90f, -270f, 0f)]
    public void Delta_angle_takes_the_short_way(float current, float target, float expected) =>
        Assert.Equal(expected, MathX.DeltaAngle(current, target), 1e-4f);

    [Fact]
    public void Interpolation_clamps_where_it_should()
    {
        Assert.Equal(15f, MathX.Lerp(10f, 20f, 0.5f));
        Assert.Equal(20f, MathX.Lerp(10f, 20f, 3f));
        Assert.Equal(40f, MathX.LerpUnclamped(10f, 20f, 3f));
        Assert.Equal(0.25f, MathX.InverseLerp(10f, 30f, 15f));
        // The raw fraction is (0 - 30) / (10 - 30) = 1.5, clamped to 1. The next case has equal
        // ends, where the plain formula would be 0 / 0.
        Assert.Equal(1f, MathX.InverseLerp(30f, 10f, 0f));
        Assert.Equal(0f, MathX.InverseLerp(5f, 5f, 5f));
        Assert.Equal(355f, MathX.LerpAngle(350f, 0f, 0.5f));
        // The factor 2 is clamped to 1, and the result is 350 + 10 = 360, not wrapped to 0.
        Assert.Equal(360f, MathX.LerpAngle(350f, 0f, 2f));
        Assert.Equal(13f, MathX.MoveTowards(10f, 20f, 3f));
        Assert.Equal(20f, MathX.MoveTowards(19f, 20f, 3f));
        Assert.Equal(7f, MathX.MoveTowards(10f, -20f, 3f));
    }

    [Fact]
    public void Sign_and_approximately_follow_the_game_rules()
    {
        Assert.Equal(1f, MathX.Sign(0f));
        Assert.Equal(-1f, MathX.Sign(-1e-30f));
        Assert.True(MathX.Approximately(1f, 1f + 1e-7f));
        // The tolerance grows with the operands: 0.5 passes at a million, while 0.001 fails at 1
        // and 1e-6 fails next to zero.
        Assert.True(MathX.Approximately(1e6f, 1e6f + 0.5f));
        Assert.False(MathX.Approximately(1f, 1.001f));
        Assert.False(MathX.Approximately(0f, 1e-6f));
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void Smooth_damp_arrives_in_about_its_time_without_overshoot(float step)
    {
        float position = 0f, velocity = 0f, elapsed = 0f, previous = 0f;
        while (elapsed < 1f)
        {
            position = MathX.SmoothDamp(position, 10f, ref velocity, 0.3f, step);
            Assert.True(position >= previous && position <= 10f, $"{position} after {elapsed}s");
            previous = position;
            elapsed += step;
        }
        Assert.InRange(position, 9.8f, 10f);
        // The velocity left from the loop is passed in on purpose: a value already at its target
        // must stay exactly there.
        Assert.Equal(10f, MathX.SmoothDamp(10f, 10f, ref velocity, 0.3f, step));
    }

    [Fact]
    public void Smooth_damp_does_not_depend_much_on_the_frame_rate()
    {
        static float After(float seconds, float step)
        {
            float position = 0f, velocity = 0f;
            // The small margin keeps rounding in the summed time from adding an extra step, so the
            // runs take 15 and 120 steps.
            for (var t = 0f; t < seconds - 1e-4f; t += step)
                position = MathX.SmoothDamp(position, 10f, ref velocity, 0.5f, step);
            return position;
        }
        Assert.Equal(After(0.5f, 1f / 30f), After(0.5f, 1f / 240f), 0.1f);
    }

    [Fact]
    public void Smooth_damp_honours_the_speed_limit_and_a_zero_step()
    {
        float velocity = 0f, position = 0f;
        // Sixty steps of 1/60 s at a limit of 5 units per second cover about 5 units, far short of
        // the target at 100.
        for (var i = 0; i < 60; i++)
            position = MathX.SmoothDamp(position, 100f, ref velocity, 0.1f, 5f, 1f / 60f);
        Assert.InRange(position, 4f, 5.5f);
        Assert.Equal(position, MathX.SmoothDamp(position, 100f, ref velocity, 0.1f, 0f));
    }

    [Fact]
    public void Vector_smooth_damp_moves_straight_and_stops_at_the_target()
    {
        var target = new Vector3(3f, -4f, 12f);
        var position = Vector3.Zero;
        var velocity = Vector3.Zero;
        // Two simulated seconds are eight times the smoothing time. The target is 13 units from
        // the origin, which bounds the length below.
        for (var i = 0; i < 120; i++)
        {
            position = MathX.SmoothDamp(position, target, ref velocity, 0.25f, 1f / 60f);
            Assert.True(Vectors.Angle(position, target) < 0.1f || position == Vector3.Zero);
            Assert.True(position.Length() <= target.Length() + 1e-4f);
        }
        Assert.True(Vector3.Distance(position, target) < 0.05f);
    }
}
