/*
 * Runs two separate measurements. The first feeds the same random boxes to a SweepAndPrune and to
 * the brute-force search, insists on equal results, and then times both. The second builds a scene
 * on a headless host, lets it run, and then calls PhysicsWorld.Step directly so that the rest of
 * the frame stays out of the figures.
 */
using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>
/// Sweep-and-prune against testing every pair, on boxes laid out like the level (a long row along +z), and
/// the bytes one physics step allocates once warm in a scene of falling, resting and trigger colliders.
/// </summary>
internal static class BroadphaseBenchmark
{
    public static void Run()
    {
        foreach (var count in new[] { 300, 3000 })
            CompareWithBruteForce(count);
        MeasureStepAllocations();
    }

    private static void CompareWithBruteForce(int count)
    {
        var random = new Random(count);
        var bounds = new Bounds[count];
        for (var i = 0; i < count; i++)
        {
            // Box i is centred in its own 10-unit slice of z (i = 3 gives 30 to 40), so a larger
            // count makes the row longer, not denser.
            var center = new Vector3(random.NextSingle() * 60f - 30f, random.NextSingle() * 40f, i * 10f + random.NextSingle() * 10f);
            bounds[i] = Bounds.FromCenter(center, new Vector3(2f + random.NextSingle() * 8f));
        }
        var sweep = new SweepAndPrune();
        var swept = new List<IndexPair>();
        var brute = new List<IndexPair>();
        sweep.FindPairs(bounds, swept);
        SweepAndPrune.FindPairsBruteForce(bounds, brute);
        // The two searches may list pairs in different orders, so both are sorted before
        // comparing; a pair reported twice by one of them still counts as a mismatch.
        var sweptSet = swept.OrderBy(p => (p.First, p.Second)).ToArray();
        var bruteSet = brute.OrderBy(p => (p.First, p.Second)).ToArray();
        if (!sweptSet.SequenceEqual(bruteSet))
            throw new InvalidOperationException($"sweep-and-prune found {swept.Count} pairs, brute force {brute.Count}");

        // The lists are reused through 3 warm-up and 9 timed calls, and swept.Count is printed
        // afterwards, so that figure depends on FindPairs replacing the list's contents.
        var sweepTime = Measure.MedianMicroseconds(() => sweep.FindPairs(bounds, swept));
        var bruteTime = Measure.MedianMicroseconds(() => SweepAndPrune.FindPairsBruteForce(bounds, brute));
        Figures.Print($"broadphase.pairs_{count}", swept.Count, "0", "pairs");
        Figures.Print($"broadphase.sweep_{count}", sweepTime, "F1", "us");
        Figures.Print($"broadphase.brute_{count}", bruteTime, "F1", "us");
        Figures.Print($"broadphase.speedup_{count}", bruteTime / sweepTime, "F1", "x");
    }

    private static void MeasureStepAllocations()
    {
        const int Steps = 500;
        using var host = new HeadlessHost(frameSeconds: Time.FixedDeltaTime);
        var random = new Random(7);
        for (var i = 0; i < 300; i++)
        {
            // Roof tops lie at y = 0 and cover 18 of each 20 units of z, which leaves gaps of 2.
            var roof = new SceneObject("roof " + i);
            roof.Transform.Position = new Vector3(0, -5, i * 20f);
            roof.AddComponent<BoxCollider>().Size = new Vector3(30, 10, 18);
        }
        for (var i = 0; i < 200; i++)
        {
            var crate = new SceneObject("crate " + i);
            // Crates are 30 apart, so an even i starts above the middle of a roof and an odd i
            // above a gap: i = 1 is at z = 30, between roofs ending at 29 and starting at 31.
            crate.Transform.Position = new Vector3(random.NextSingle() * 20f - 10f, 2f + random.NextSingle() * 10f, i * 30f);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<RigidBody>();
            var zone = new SceneObject("zone " + i);
            zone.Transform.Position = new Vector3(0, 1, i * 30f);
            var trigger = zone.AddComponent<SphereCollider>();
            trigger.Radius = 3f;
            trigger.IsTrigger = true;
        }
        host.RunFrames(200);

        // Timing comes first, so its 12 steps also serve as warm-up for the allocation count.
        var micros = Measure.MedianMicroseconds(() => PhysicsWorld.Step(Time.FixedDeltaTime));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Steps; i++)
            PhysicsWorld.Step(Time.FixedDeltaTime);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Figures.Print("broadphase.step_colliders", PhysicsWorld.All.Count, "0", "count");
        Figures.Print("broadphase.step_cost", micros, "F1", "us");
        Figures.Print("broadphase.allocated_per_step", allocated / (double)Steps, "F1", "bytes");
    }
}
