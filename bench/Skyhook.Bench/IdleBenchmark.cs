using System.Diagnostics;
using Skyhook.Content;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>The game launched on the headless host and left idle: bytes allocated and time per frame (goal: 0 bytes).</summary>
internal static class IdleBenchmark
{
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 6000;

    public static void Run()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        host.Start();
        host.RunFrames(WarmFrames);
        Log.RemoveSink(host.Log);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(MeasuredFrames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Figures.Print("idle.allocated_per_frame", allocated / (double)MeasuredFrames, "F1", "bytes");
        Figures.Print("idle.cost_per_frame", watch.Elapsed.TotalMicroseconds / MeasuredFrames, "F1", "us");
    }
}
