using System.Diagnostics;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>Hand-rolled timing: a few warm-up runs, then the median of several timed runs.</summary>
internal static class Measure
{
    public static double MedianMicroseconds(Action action, int warmups = 3, int runs = 9)
    {
        for (var i = 0; i < warmups; i++)
            action();
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var watch = Stopwatch.StartNew();
            action();
            times[i] = watch.Elapsed.TotalMicroseconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }

    /// <summary>
    /// Runs <paramref name="frames"/> warm frames on the host and prints NAME.allocated_per_frame,
    /// NAME.gen0_collections and NAME.cost_per_frame.
    /// </summary>
    public static void HeadlessFrames(HeadlessHost host, int frames, string name)
    {
        var collections = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Figures.Print(name + ".allocated_per_frame", allocated / (double)frames, "F1", "bytes");
        Figures.Print(name + ".gen0_collections", GC.CollectionCount(0) - collections, "0", "count");
        Figures.Print(name + ".cost_per_frame", watch.Elapsed.TotalMicroseconds / frames, "F1", "us");
    }
}
