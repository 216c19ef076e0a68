using System.Diagnostics;
using Skyhook.Content;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// The game playing itself on the headless host for two minutes of game time: how much faster than real time
/// it runs, the cost of a playing frame, and the bytes a playing frame allocates (enemies, bullets, effects).
/// </summary>
internal static class StageBenchmark
{
    private const float GameSeconds = 120f;

    public static void Run()
    {
        using var host = new HeadlessHost();
        GameContent.Install(autoplay: true);
        host.Start();
        host.RunFrames(120);
        Log.RemoveSink(host.Log);

        var frames = (int)(GameSeconds / host.FrameSeconds);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        host.RunFrames(frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Figures.Print("stage.game_seconds", GameSeconds, "F0", "s");
        Figures.Print("stage.speed", GameSeconds / watch.Elapsed.TotalSeconds, "F1", "x real time");
        Figures.Print("stage.cost_per_frame", watch.Elapsed.TotalMicroseconds / frames, "F1", "us");
        Figures.Print("stage.allocated_per_frame", allocated / (double)frames, "F0", "bytes");
        Figures.Print("stage.gen0_collections", GC.CollectionCount(0) - collections, "0", "count");
        Figures.Print("stage.roofs_reached", ForwardState.Counter, "0", "count");
    }
}
