/*
 * Checks the Rotations helpers by applying the quaternions to axis vectors and comparing where
 * those land. The convention they fix is +z forward, +y up and +x right, with angles in degrees,
 * positive pitch tilting forward down and positive yaw turning it right. Near compares points and
 * SameRotation compares whole rotations through two axes.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Maths;

public sealed class RotationsTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Two rotations are the same when they carry the forward and up axes to the same places.</summary>
    private static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
    {
        // Components are not compared because q and -q are the same rotation. Two axes suffice,
        // since they determine the third.
        Near(Vector3.Transform(Vector3.UnitZ, expected), Vector3.Transform(Vector3.UnitZ, actual), tolerance);
        Near(Vector3.Transform(Vector3.UnitY, expected), Vector3.Transform(Vector3.UnitY, actual), tolerance);
    }

    /// <summary>
    /// The inputs lie in the form ToEuler returns: angles from 0 to below 360, with pitch within 90
    /// degrees of level. Other triples would come back as different numbers for the same rotation.
    /// 89.5 and 270.4 sit close to the poles, where precision is hardest to keep.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 0f, 60f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(330f, 200f, 100f)]
    [InlineData(80f, 350f, 5f)]
    [InlineData(275f, 123f, 321f)]
    [InlineData(89.5f, 10f, 30f)]
    [InlineData(270.4f, 70f, 200f)]
    public void Euler_round_trips_through_to_euler(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var angles = Rotations.ToEuler(q);

        SameRotation(q, Rotations.Euler(angles));
        Assert.Equal(x, angles.X, 0.01f);
        Assert.Equal(y, angles.Y, 0.01f);
        Assert.Equal(z, angles.Z, 0.01f);
    }

    /// <summary>
    /// At a pitch of 90 degrees up or down, yaw and roll turn about the same line, so many triples
    /// describe one rotation. Only the rotation and the range of the angles are checked.
    /// </summary>
    [Theory]
    [InlineData(90f, 40f, 25f)]
    [InlineData(270f, 300f, 10f)]
    [InlineData(-90f, 0f, 0f)]
    public void Straight_up_or_down_still_gives_the_same_rotation(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var angles = Rotations.ToEuler(q);
        SameRotation(q, Rotations.Euler(angles));
        Assert.All(new[] { angles.X, angles.Y, angles.Z }, a => Assert.InRange(a, 0f, 360f - 1e-4f));
    }

    [Fact]
    public void Pitch_tilts_forward_down_and_yaw_turns_forward_right()
    {
        var pitched = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(30f, 0f, 0f));
        // A 30 degree tilt gives sin 30 = 0.5 downwards and cos 30 = the root of 0.75 forwards.
        Near(new Vector3(0f, -0.5f, MathF.Sqrt(0.75f)), pitched);

        var yawed = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, 30f, 0f));
        Near(new Vector3(0.5f, 0f, MathF.Sqrt(0.75f)), yawed);

        // Roll first, then pitch, then yaw: the rolled right axis is then pitched and turned.
        var right = Vector3.Transform(Vector3.UnitX, Rotations.Euler(90f, 90f, 90f));
        // Traced by hand, roll takes +x to +y, pitch takes that to +z, and yaw takes that back to
        // +x. Other orders of the three turns need not end there.
        var expected = Vector3.Transform(Vector3.Transform(Vector3.Transform(Vector3.UnitX,
            Rotations.AngleAxis(90f, Vector3.UnitZ)), Rotations.AngleAxis(90f, Vector3.UnitX)), Rotations.AngleAxis(90f, Vector3.UnitY));
        Near(expected, right);
    }

    [Fact]
    public void A_negative_turn_about_x_swings_the_point_below_towards_forward()
    {
        var moved = Vector3.Transform(new Vector3(0f, -1f, 0f), Rotations.AngleAxis(-30f, Vector3.UnitX));
        Near(new Vector3(0f, -MathF.Sqrt(0.75f), 0.5f), moved);
    }

    /// <summary>
    /// The cases include an up that is not vertical, a forward that is not of unit length, and
    /// three where forward and up lie on one line and up gives no guidance.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 1f, 0f)]
    [InlineData(3f, -2f, 5f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 1f, 0f)]
    [InlineData(0f, 5f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, -5f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 2f, 0f, 0f)]
    public void Look_rotation_faces_forward_with_up_on_the_up_side(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var forward = new Vector3(fx, fy, fz);
        var up = new Vector3(ux, uy, uz);
        var q = Rotations.LookRotation(forward, up);

        var newForward = Vector3.Transform(Vector3.UnitZ, q);
        var newUp = Vector3.Transform(Vector3.UnitY, q);
        var newRight = Vector3.Transform(Vector3.UnitX, q);
        Near(Vector3.Normalize(forward), newForward);
        Assert.Equal(1f, newUp.Length(), 1e-4f);
        Assert.Equal(0f, Vector3.Dot(newUp, newForward), 1e-4f);
        Near(newForward, Vector3.Cross(newRight, newUp));
        var upSide = Vector3.Dot(newUp, up);
        // When up and forward are parallel their cross product is zero. The resulting up must
        // still be perpendicular to forward, so its dot product with the given up is 0 and cannot
        // be positive.
        if (Vector3.Cross(up, forward).LengthSquared() > 1e-6f)
            Assert.True(upSide > 0f, $"up {newUp} leans away from {up}");
        else
            Assert.Equal(0f, upSide, 1e-4f);
    }

    [Fact]
    public void Looking_straight_up_is_pitching_up_from_forward()
    {
        SameRotation(Rotations.Euler(-90f, 0f, 0f), Rotations.LookRotation(Vector3.UnitY, Vector3.UnitY));
        SameRotation(Rotations.Euler(90f, 0f, 0f), Rotations.LookRotation(-Vector3.UnitY));
        // A zero vector has no direction to face; the result is the identity, compared exactly.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void Angle_and_rotate_towards_measure_the_turn_between()
    {
        var a = Rotations.Euler(0f, 10f, 0f);
        var b = Rotations.Euler(0f, 100f, 0f);
        Assert.Equal(90f, Rotations.Angle(a, b), 1e-3f);
        // Guards precision for tiny turns. The cosine of half of 0.01 degrees differs from 1 by
        // about 4e-9, which a float rounds away, so a plain arccosine would report 0 and miss the
        // tolerance.
        Assert.Equal(0.01f, Rotations.Angle(a, Rotations.Euler(0f, 10.01f, 0f)), 2e-3f);
        SameRotation(Rotations.Euler(0f, 40f, 0f), Rotations.RotateTowards(a, b, 30f));
        // The turn between a and b is 90 degrees, so a limit of 120 must stop at b and not pass
        // it.
        SameRotation(b, Rotations.RotateTowards(a, b, 120f));
    }
}
