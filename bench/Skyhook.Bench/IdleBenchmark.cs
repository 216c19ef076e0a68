using System.Diagnostics;
using Skyhook.Content;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>The game launched on the headless host and left idle: bytes allocated and time per frame (goal: 0 bytes).</summary>
internal static class IdleBenchmark
{
    private const int MeasuredFrames = 6000;

    public static void Run()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        host.Start();
        Log.RemoveSink(host.Log);
        WarmUp.Run(host, "idle");

        var collections = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(MeasuredFrames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Figures.Print("idle.allocated_per_frame", allocated / (double)MeasuredFrames, "F1", "bytes");
        Figures.Print("idle.gen0_collections", GC.CollectionCount(0) - collections, "0", "count");
        Figures.Print("idle.cost_per_frame", watch.Elapsed.TotalMicroseconds / MeasuredFrames, "F1", "us");
    }
}
