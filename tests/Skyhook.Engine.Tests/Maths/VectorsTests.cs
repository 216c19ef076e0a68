/*
 * Checks the Vectors helpers against small hand-worked cases, including the zero, opposite and
 * out-of-range inputs where the usual formulas break down. Near allows for rounding; exact
 * equality is used where a zero input must yield a fixed result.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Maths;

public sealed class VectorsTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Move_towards_and_clamp_magnitude_stop_at_the_limit()
    {
        Near(new Vector3(0, 0, 2), Vectors.MoveTowards(Vector3.Zero, new Vector3(0, 0, 10), 2f));
        Near(new Vector3(0, 0, 10), Vectors.MoveTowards(new Vector3(0, 0, 9), new Vector3(0, 0, 10), 2f));
        // Length 10 is scaled to 5, which halves each component; the next vector is already
        // shorter than the limit and stays as it is.
        Near(new Vector3(3, 4, 0), Vectors.ClampMagnitude(new Vector3(6, 8, 0), 5f));
        Near(new Vector3(1, 1, 0), Vectors.ClampMagnitude(new Vector3(1, 1, 0), 5f));
    }

    /// <summary>
    /// The last case has a zero vector, which has no direction; the answer is 0, where dividing by
    /// its length would give NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -3f, 180f)]
    [InlineData(1f, 0f, 0f, 2f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 0f, 1f, 0f, 0f, 45f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    public void Angle_is_unsigned_in_degrees(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, Vectors.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 1e-3f);

    [Fact]
    public void Signed_angle_follows_the_turn_about_the_axis()
    {
        // Turning forward (+z) to the right (+x) is a positive turn about +y, as a positive yaw is.
        Assert.Equal(90f, Vectors.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 1e-3f);
        Assert.Equal(-90f, Vectors.SignedAngle(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), 1e-3f);
        Assert.Equal(-90f, Vectors.SignedAngle(Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY), 1e-3f);
    }

    [Fact]
    public void Projections_split_a_vector_into_its_parts()
    {
        var v = new Vector3(3f, 4f, 5f);
        // A length of 2 shows that the normal need not be normalised: the dot product 8 over the
        // squared length 4 gives twice the normal, (0, 4, 0).
        var normal = new Vector3(0f, 2f, 0f);
        Near(new Vector3(0f, 4f, 0f), Vectors.Project(v, normal));
        Near(new Vector3(3f, 0f, 5f), Vectors.ProjectOnPlane(v, normal));
        Assert.Equal(Vector3.Zero, Vectors.Project(v, Vector3.Zero));
        Assert.Equal(v, Vectors.ProjectOnPlane(v, Vector3.Zero));
    }

    [Fact]
    public void Slerp_turns_along_the_arc_and_blends_the_length()
    {
        // Halfway, the direction has turned 45 degrees and the length is the mean of 1 and 3,
        // hence 2. Factors 7 and -1 below clamp to the ends.
        var halfway = Vectors.Slerp(Vector3.UnitZ, new Vector3(3f, 0f, 0f), 0.5f);
        Near(new Vector3(MathF.Sqrt(0.5f), 0f, MathF.Sqrt(0.5f)) * 2f, halfway);
        Near(new Vector3(3f, 0f, 0f), Vectors.Slerp(Vector3.UnitZ, new Vector3(3f, 0f, 0f), 7f));
        Near(Vector3.UnitZ, Vectors.Slerp(Vector3.UnitZ, new Vector3(3f, 0f, 0f), -1f));

        // Opposite vectors leave the plane of the turn open, so only the length and the right
        // angle to the start are checked. A straight blend would pass through zero here.
        var across = Vectors.Slerp(Vector3.UnitZ, -Vector3.UnitZ, 0.5f);
        Assert.Equal(1f, across.Length(), 1e-4f);
        Assert.Equal(0f, across.Z, 1e-4f);
        Near(-Vector3.UnitZ, Vectors.Slerp(Vector3.UnitZ, -Vector3.UnitZ, 1f));
    }
}
