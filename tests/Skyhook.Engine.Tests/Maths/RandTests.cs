/*
 * Checks the static Rand generator and the separate RandomSequence type, both for exact seeded
 * output and for the spread of their draws. Rand's state is shared by the whole process, so the
 * class sits in the "Engine" collection and resets statics before and after each test. That also
 * makes the statistical tests repeatable: they start from the default seed, so their bounds give
 * the same verdict on each run.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Maths;

[Collection("Engine")]
public sealed class RandTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before each of them, and Dispose
    /// after.
    /// </summary>
    public RandTests() => StaticReset.RunAll();

    public void Dispose() => StaticReset.RunAll();

    /// <summary>
    /// ToArray makes the draws at the moment of the call; a lazy sequence would draw later, after a
    /// reseed.
    /// </summary>
    private static int[] Draw(int count) => Enumerable.Range(0, count).Select(_ => Rand.Range(0, 1000)).ToArray();

    [Fact]
    public void A_seed_means_the_same_sequence_everywhere()
    {
        // Pinned, and checked against a separate transcription of the published xoshiro128** and SplitMix64:
        // changing these numbers changes every seeded run of the game.
        Rand.Seed(42);
        Assert.Equal([413, 969, 3, 539, 650, 594], Draw(6));

        var sequence = new RandomSequence(42);
        // These raw values match the first two integers above: 1776835114 / 2^32 = 0.4137 gives
        // 413 of 1000, and 4165204688 / 2^32 = 0.9698 gives 969.
        Assert.Equal([1776835114u, 4165204688u], new[] { sequence.NextUInt(), sequence.NextUInt() });
    }

    [Fact]
    public void The_default_seed_is_fixed_and_restored_by_the_reset()
    {
        var unseeded = Draw(8);
        Rand.Seed(7);
        var seeded = Draw(8);
        StaticReset.RunAll();

        Assert.Equal(unseeded, Draw(8));
        Assert.NotEqual(unseeded, seeded);
        Rand.Seed(Rand.DefaultSeed);
        Assert.Equal(unseeded, Draw(8));
    }

    /// <summary>
    /// Ends in the wrong order are swapped, so (5, 2) yields 2 to 4, and equal ends return that
    /// value. The cases next to int.MinValue and int.MaxValue guard the limits of int.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(3, 3, 3, 3)]
    [InlineData(5, 2, 2, 4)]
    [InlineData(-3, 3, -3, 2)]
    [InlineData(int.MinValue, int.MinValue + 2, int.MinValue, int.MinValue + 1)]
    [InlineData(int.MaxValue - 1, int.MaxValue, int.MaxValue - 1, int.MaxValue - 1)]
    public void Integer_ranges_exclude_the_top_and_reach_every_other_value(int min, int max, int lowest, int highest)
    {
        var seen = Enumerable.Range(0, 400).Select(_ => Rand.Range(min, max)).ToHashSet();
        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
        Assert.Equal((long)highest - lowest + 1, seen.Count);
    }

    [Fact]
    public void The_widest_integer_range_is_unbiased_in_its_halves()
    {
        // The width of this range, 2^32 - 1, does not fit in an int. With 4000 draws about 2000
        // should be negative; the allowed 200 either way is over six standard deviations.
        var negatives = Enumerable.Range(0, 4000).Count(_ => Rand.Range(int.MinValue, int.MaxValue) < 0);
        Assert.InRange(negatives, 1800, 2200);
    }

    /// <summary>
    /// The last case is 4e38 wide, more than a float can hold, so computing max - min in float
    /// would give infinity.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, -2f)]
    [InlineData(-1e38f, 3e38f)]
    public void Real_ranges_stay_within_both_ends(float a, float b)
    {
        var (min, max) = (MathF.Min(a, b), MathF.Max(a, b));
        var draws = Enumerable.Range(0, 2000).Select(_ => Rand.Range(a, b)).ToArray();
        Assert.All(draws, d => Assert.InRange(d, min, max));
        var middle = min * 0.5f + max * 0.5f;
        Assert.InRange(draws.Count(d => d < middle), 900, 1100);
        Assert.Equal(2.5f, Rand.Range(2.5f, 2.5f));
    }

    [Fact]
    public void Value_reaches_both_ends()
    {
        // Value is (24 random bits) / (2^24 - 1), so 0 and 1 are the extreme bit patterns.
        var sequence = new RandomSequence(1);
        float lowest = 1f, highest = 0f;
        // Stops as soon as both ends have been seen. The cap of 2^25 draws is twice the number of
        // 24-bit patterns, and the fixed seed makes the outcome repeatable.
        for (var i = 0; i < 1 << 25 && (lowest > 0f || highest < 1f); i++)
        {
            var v = sequence.Value;
            lowest = MathF.Min(lowest, v);
            highest = MathF.Max(highest, v);
        }
        Assert.Equal(0f, lowest);
        Assert.Equal(1f, highest);
    }

    [Fact]
    public void Sphere_points_fill_their_shape_evenly()
    {
        var inside = Enumerable.Range(0, 3000).Select(_ => Rand.InsideUnitSphere).ToArray();
        var on = Enumerable.Range(0, 3000).Select(_ => Rand.OnUnitSphere).ToArray();
        var circle = Enumerable.Range(0, 3000).Select(_ => Rand.InsideUnitCircle).ToArray();

        Assert.All(inside, p => Assert.True(p.Length() <= 1f));
        Assert.All(on, p => Assert.Equal(1f, p.Length(), 1e-5f));
        Assert.All(circle, p => Assert.True(p.Length() <= 1f));
        // Uniform in the ball: about half the points lie beyond radius 0.5^(1/3) = 0.794.
        Assert.InRange(inside.Count(p => p.Length() > 0.7937f), 1350, 1650);
        // In a disc the share of points within a radius grows with its square, so half lie beyond
        // the root of 0.5, 0.7071.
        Assert.InRange(circle.Count(p => p.Length() > 0.7071f), 1350, 1650);
        // Evenly spread directions cancel out, so their mean is near zero; the next check asks for
        // points in all eight octants.
        Assert.True(Vector3.Distance(on.Aggregate(Vector3.Zero, (s, p) => s + p) / on.Length, Vector3.Zero) < 0.06f);
        Assert.Equal(8, on.Select(p => (p.X > 0, p.Y > 0, p.Z > 0)).Distinct().Count());
    }
}
