using System.Diagnostics;
using Skyhook.Content;
using Skyhook.Desktop;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// The game playing itself on the headless host, warmed up first: how much faster than real time it runs, the
/// cost of a frame, and the bytes a frame of play allocates (shots, kills, effects). Frames of play are those
/// of the move state; the frames between stages (result screen, building the next stage, the idle screen)
/// are counted apart, since building a stage makes its roofs, enemies and city. The JIT is warmed on a game of its
/// own, whose length depends on how fast the machine runs; the game measured is a fresh one warmed by game time
/// alone, so its play starts at the same game second on every run and its figures can be compared. Both record
/// themselves, as every run of the game does, so the figures include writing their replays.
/// </summary>
internal static class StageBenchmark
{
    private const float PlaySeconds = 120f;

    public static void Run()
    {
        using (var compiling = Launch())
            WarmUp.Run(compiling, "stage");
        using var host = Launch();
        WarmUp.UntilPoolsSettle(host, "stage");

        var playFrames = 0;
        var otherFrames = 0;
        long playBytes = 0;
        long otherBytes = 0;
        var playCollections = 0;
        var money = Sources.Game.Session.Money;
        var needed = (int)(PlaySeconds / host.FrameSeconds);
        var collectionsBefore = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        while (playFrames < needed)
        {
            var playing = Gameplay.Current?.CurrentState is MoveState;
            var collections = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (playing && Gameplay.Instance.CurrentState is MoveState)
            {
                playFrames++;
                playBytes += bytes;
                playCollections += GC.CollectionCount(0) - collections;
            }
            else
            {
                otherFrames++;
                otherBytes += bytes;
            }
        }
        watch.Stop();
        var frames = playFrames + otherFrames;

        Figures.Print("stage.play_seconds", playFrames * host.FrameSeconds, "F0", "s");
        Figures.Print("stage.other_seconds", otherFrames * host.FrameSeconds, "F0", "s");
        Figures.Print("stage.speed", frames * host.FrameSeconds / watch.Elapsed.TotalSeconds, "F1", "x real time");
        Figures.Print("stage.cost_per_frame", watch.Elapsed.TotalMicroseconds / frames, "F1", "us");
        Figures.Print("stage.allocated_per_frame", playBytes / (double)playFrames, "F1", "bytes");
        Figures.Print("stage.allocated_in_play", playBytes, "0", "bytes");
        Figures.Print("stage.gen0_collections", playCollections, "0", "count");
        Figures.Print("stage.allocated_per_other_frame", otherFrames == 0 ? 0 : otherBytes / (double)otherFrames, "F0", "bytes");
        Figures.Print("stage.gen0_collections_all", GC.CollectionCount(0) - collectionsBefore, "0", "count");
        Figures.Print("stage.money_earned", Sources.Game.Session.Money - money, "0", "coins");
    }

    private static HeadlessHost Launch()
    {
        var host = new HeadlessHost();
        GameContent.Install(autoplay: true);
        SessionRecording.Begin(new CommandLineOptions { Autoplay = true, Headless = true }, host.DataFolder, Console.Error);
        host.Start();
        Log.RemoveSink(host.Log);
        return host;
    }
}
