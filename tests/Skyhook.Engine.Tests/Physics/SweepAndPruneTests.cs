/*
 * Compares SweepAndPrune.FindPairs with a plain test of every pair on random boxes. It touches no
 * engine state, so it needs no host and no shared collection. The seeds are fixed, which makes a
 * failure repeatable.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Physics;

public sealed class SweepAndPruneTests
{
    [Theory]
    [InlineData(1, 300)]
    [InlineData(2, 1000)]
    public void The_sweep_finds_exactly_the_pairs_that_testing_every_pair_finds_even_as_boxes_move(int seed, int count)
    {
        var random = new Random(seed);
        var bounds = new Bounds[count];
        var sweep = new SweepAndPrune();
        var found = new List<IndexPair>();
        var expected = new List<IndexPair>();
        // The same sweep and lists serve all rounds, so pairs left over from earlier positions
        // would show up as a difference.
        for (var round = 0; round < 5; round++)
        {
            for (var i = 0; i < count; i++)
            {
                // Many boxes share a start on z (a row of equal roofs) to exercise the ties.
                var z = round == 0 && i % 7 == 0 ? 100f : (float)random.NextDouble() * count * 4f;
                var center = new Vector3((float)random.NextDouble() * 40f, (float)random.NextDouble() * 40f, z);
                bounds[i] = Bounds.FromCenter(center, new Vector3(1f + (float)random.NextDouble() * 4f));
            }
            sweep.FindPairs(bounds, found);
            SweepAndPrune.FindPairsBruteForce(bounds, expected);
            // Guards against a pass in which both sides found nothing.
            Assert.NotEmpty(expected);
            // Sorted because the order of pairs does not matter; a pair reported twice still
            // fails.
            Assert.Equal(expected.OrderBy(p => (p.First, p.Second)), found.OrderBy(p => (p.First, p.Second)));
        }
    }
}
