using System.Diagnostics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// Runs the host until its frames stop getting cheaper (the JIT has finished its tiers): chunks of ten game
/// seconds, for at least <see cref="MinimumWallSeconds"/> of wall time, until the last ten chunks together cost
/// no less than 97 % of the ten before them (single chunks vary with what the stage is doing). Prints the
/// warm-up it used. How many game seconds that takes depends on the machine; <see cref="UntilPoolsSettle"/>
/// warms a game by game time alone.
/// </summary>
internal static class WarmUp
{
    private const float ChunkSeconds = 10f;
    private const int Window = 10;
    private const double MinimumWallSeconds = 5.0;
    private const int MaxChunks = 10_000;
    private const int QuietPoolChunks = 100;

    public static void Run(HeadlessHost host, string name)
    {
        var chunkFrames = (int)(ChunkSeconds / host.FrameSeconds);
        var costs = new List<double>();
        var total = Stopwatch.StartNew();
        while (costs.Count < MaxChunks && !(total.Elapsed.TotalSeconds >= MinimumWallSeconds && Flat(costs)))
        {
            var watch = Stopwatch.StartNew();
            host.RunFrames(chunkFrames);
            costs.Add(watch.Elapsed.TotalSeconds);
        }
        var last = costs.Count >= Window ? costs.TakeLast(Window).Average() : costs[^1];
        Figures.Print(name + ".warmup_game_seconds", costs.Count * ChunkSeconds, "F0", "s");
        Figures.Print(name + ".warmup_wall_seconds", total.Elapsed.TotalSeconds, "F1", "s");
        Figures.Print(name + ".warmup_last_cost_per_frame", last * 1e6 / chunkFrames, "F1", "us");
    }

    /// <summary>
    /// Runs the host in chunks of ten game seconds until no stage pool has made an instance for
    /// <see cref="QuietPoolChunks"/> chunks. Nothing here reads the clock, so the same game stops at the same game
    /// second on every run. Prints the game seconds it ran, the instances the pools made and when they last grew.
    /// </summary>
    public static void UntilPoolsSettle(HeadlessHost host, string name)
    {
        var chunkFrames = (int)(ChunkSeconds / host.FrameSeconds);
        var first = StagePool.InstancesMade;
        var made = first;
        var chunks = 0;
        var lastGrowth = 0;
        while (chunks < MaxChunks && chunks - lastGrowth < QuietPoolChunks)
        {
            host.RunFrames(chunkFrames);
            chunks++;
            if (StagePool.InstancesMade != made)
            {
                made = StagePool.InstancesMade;
                lastGrowth = chunks;
            }
        }
        Figures.Print(name + ".settle_game_seconds", chunks * ChunkSeconds, "F0", "s");
        Figures.Print(name + ".settle_pool_instances", made - first, "0", "count");
        Figures.Print(name + ".settle_last_pool_growth", lastGrowth * ChunkSeconds, "F0", "game s");
    }

    private static bool Flat(List<double> costs)
    {
        if (costs.Count < 2 * Window)
            return false;
        var recent = costs.Skip(costs.Count - Window).Average();
        var before = costs.Skip(costs.Count - 2 * Window).Take(Window).Average();
        return recent >= 0.97 * before;
    }
}
