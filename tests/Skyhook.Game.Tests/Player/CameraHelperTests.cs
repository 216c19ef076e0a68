/*
 * Checks the angles of LookAt and the positions of SmoothFollow after exact numbers of headless
 * frames. Each test creates the host first, then builds a target and a helper with only the
 * settings it needs, runs frames and compares against values worked out by hand. The default frame
 * lasts 1/60 s, so a smoothed axis covers speed / 60 of its remaining gap per frame. The last test
 * compares real positions with drawn ones.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Player;

public sealed class CameraHelperTests
{
    /// <summary>
    /// Brings an angle into -180 to 180, so that 355 compares as the expected -5. The remainder
    /// keeps the sign of its input, which is why both ends need a correction: 190 becomes -170 and
    /// -190 becomes 170.
    /// </summary>
    private static float Wrap(float angle)
    {
        var a = angle % 360f;
        return a > 180f ? a - 360f : a < -180f ? a + 360f : a;
    }

    /// <summary>
    /// Builds a look with smoothing off on both axes, so a single frame brings it all the way to
    /// its angle; the smoothing test turns the Y axis back on.
    /// </summary>
    private static LookAt Looker(Vector3 target)
    {
        var look = new SceneObject("Looker").AddComponent<LookAt>();
        look._target = new SceneObject("Target").Transform;
        look._target.Position = target;
        look._xAxisSmooth = false;
        look._yAxisSmooth = false;
        return look;
    }

    private static (float Pitch, float Yaw) Angles(Behaviour b) => (Wrap(b.Transform.EulerAngles.X), Wrap(b.Transform.EulerAngles.Y));

    /// <summary>
    /// With an offset of (5, -10) and limits of (10, 30), pitch may run from -5 to 15 and yaw from
    /// -40 to 20. The first two targets lie far to the side and above or below, so they hit
    /// opposite ends; looking up is negative pitch. The third lies straight ahead and leaves just
    /// the offset.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1000f, 10f, -5f, 20f)]
    [InlineData(-1000f, -1000f, 10f, 15f, -40f)]
    [InlineData(0f, 0f, 1000f, 5f, -10f)]
    public void A_clamped_look_stays_within_its_range_around_the_offset(float x, float y, float z, float pitch, float yaw)
    {
        using var host = new HeadlessHost();
        var look = Looker(new Vector3(x, y, z));
        look._clampAngleLook = true;
        look._offsetAngle = new Vector2(5f, -10f);
        look._maxAnglesLook = new Vector2(10f, 30f);

        host.Frame();

        var (e, f) = Angles(look);
        Assert.Equal(pitch, e, 2);
        Assert.Equal(yaw, f, 2);
    }

    /// <summary>
    /// The target is 1000 ahead and 1000 to the side or up, so an axis that follows it turns 45
    /// degrees and one that is off stays at 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1000f, 0f, 0f, 0f)]
    [InlineData(false, true, 1000f, 0f, 0f, 45f)]
    [InlineData(false, true, 0f, 1000f, 0f, 0f)]
    [InlineData(true, false, 0f, 1000f, -45f, 0f)]
    public void An_axis_that_is_off_does_not_follow_the_target(bool xAxis, bool yAxis, float x, float y, float pitch, float yaw)
    {
        using var host = new HeadlessHost();
        var look = Looker(new Vector3(x, y, 1000f));
        look._xAxis = xAxis;
        look._yAxis = yAxis;

        host.Frame();

        var (e, f) = Angles(look);
        Assert.Equal(pitch, e, 2);
        Assert.Equal(yaw, f, 2);
    }

    /// <summary>
    /// The full turn is 45 degrees. Speed 10 covers 10/60 of it in one frame, which is 7.5; speed
    /// 120 would cover twice the gap, so the share has to stop at 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 7.5f)]
    [InlineData(120f, 45f)]
    public void A_smoothed_look_closes_its_share_of_the_gap_per_frame_and_never_overshoots(float speed, float yaw)
    {
        using var host = new HeadlessHost();
        var look = Looker(new Vector3(1000f, 0f, 1000f));
        look._yAxisSmooth = true;
        look._speedAxisY = speed;

        host.Frame();

        Assert.Equal(yaw, Angles(look).Yaw, 2);
    }

    /// <summary>
    /// Z aims at 500 - 10 = 490: speed 2 covers 2/60 of that in the first frame, 16.333, while no
    /// smoothing or a speed of 120 arrives at once.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 16.333f)]
    [InlineData(false, 2f, 490f)]
    [InlineData(true, 120f, 490f)]
    public void A_follow_on_z_alone_drives_x_and_y_towards_zero_and_follows_z(bool zSmooth, float zSpeed, float z)
    {
        using var host = new HeadlessHost();
        var follow = new SceneObject("Follower").AddComponent<SmoothFollow>();
        follow.Transform.Position = new Vector3(30f, 40f, 0f);
        follow._target = new SceneObject("Target").Transform;
        follow._target.Position = new Vector3(100f, 200f, 500f);
        follow._offsetPos = new Vector3(0f, 0f, -10f);
        follow._xAxis = false;
        follow._yAxis = false;
        follow._zAxisSmooth = zSmooth;
        follow._speedAxisZ = zSpeed;

        host.Frame();
        // An axis that is off eases to zero instead of holding still or following the target: it
        // loses 1/30 of its value per frame, so 30 becomes 29.
        Assert.Equal(29f, follow.Transform.Position.X, 3);
        Assert.Equal(40f * 29f / 30f, follow.Transform.Position.Y, 3);
        Assert.Equal(z, follow.Transform.Position.Z, 2);

        host.RunSeconds(10f);
        Assert.Equal(new Vector3(0f, 0f, 490f), follow.Transform.Position, new ApproximateVector(0.01f));
    }

    private sealed class Stepper : Behaviour
    {
        protected internal override void FixedUpdate() => Transform.Position += new Vector3(0f, 0f, 2f);
    }

    [Fact]
    public void A_follow_of_a_target_moving_in_steps_is_drawn_easing_as_smoothly_as_the_target_is_drawn()
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 60f);
        var target = new SceneObject("Target").AddComponent<Stepper>().Transform;
        var follow = new SceneObject("Follower").AddComponent<SmoothFollow>();
        follow._target = target;
        follow._offsetPos = new Vector3(0f, 0f, -50f);
        follow._speedAxisZ = 8f;
        // Lets the follow settle to a constant lag first; while it is still catching up, its
        // advance per frame would change for that reason alone.
        host.RunSeconds(3f);

        var real = new List<float>();
        var drawn = new List<float>();
        var (lastReal, lastDrawn) = (follow.Transform.Position.Z, follow.Transform.DrawnPosition.Z);
        for (var i = 0; i < 60; i++)
        {
            host.Frame();
            real.Add(follow.Transform.Position.Z - lastReal);
            drawn.Add(follow.Transform.DrawnPosition.Z - lastDrawn);
            (lastReal, lastDrawn) = (follow.Transform.Position.Z, follow.Transform.DrawnPosition.Z);
        }

        // The target moves 2 per step, 100 per second: 1.67 per frame as drawn, in jumps of 0 or 2 as it is.
        static float Spread(List<float> advances) => advances.Max() - advances.Min();
        // Guards the test itself: if the real positions moved evenly too, the check on the drawn
        // ones would prove nothing.
        Assert.True(Spread(real) > 0.2f, $"the real follow advanced evenly ({Spread(real):F3}); the test needs a stepped target");
        Assert.True(Spread(drawn) < 0.01f, $"the drawn follow's advance per frame spread over {Spread(drawn):F3}");
        Assert.Equal(100f / 60f, drawn.Average(), 1e-2);
    }

    private sealed class ApproximateVector(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal but could hash differently, so all share one
        /// hash to keep the two methods consistent.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
