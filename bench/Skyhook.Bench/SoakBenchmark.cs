using System.Diagnostics;
using Skyhook.Content;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// The game playing itself for over a thousand stages on the headless host, as `--headless --autoplay` runs it
/// (the host's log capture included): stages won and lost, the live scene objects once each next stage is
/// built (flat when nothing leaks), and the managed heap after a full collection at the end of the warm-up and
/// at the end (flat within a few percent), and the coins the save holds at the end. SKYHOOK_SOAK_STAGES sets the
/// measured stages (1000). With SKYHOOK_SOAK_HOSTILE_GERMAN=1 it plays in German from a table whose every placeholder
/// text has a typo the loader would refuse ("Etappe {1}/{3}" style, handed to the game past the loader), so every
/// formatted text of the run takes the raw-text path: the money must stay that of an ordinary soak and the heap flat.
/// </summary>
internal static class SoakBenchmark
{
    private const int WarmStages = 20;
    private const int DefaultStages = 1000;

    // A stage that has not ended after this much game time is stuck; the soak stops and says so.
    private const float StuckSeconds = 600f;

    public static void Run()
    {
        var measuredStages = int.TryParse(Environment.GetEnvironmentVariable("SKYHOOK_SOAK_STAGES"), out var n) && n > 0 ? n : DefaultStages;
        using var host = new HeadlessHost();
        GameContent.Install(autoplay: true);
        if (Environment.GetEnvironmentVariable("SKYHOOK_SOAK_HOSTILE_GERMAN") == "1")
            HostileGerman.Install();
        host.Start();
        var watch = Stopwatch.StartNew();
        var won = 0;
        var lost = 0;
        var objects = new List<int>();
        var behaviours = new List<int>();
        long heapAfterWarmUp = 0;
        var stageEnded = false;
        var lastEnd = Time.UnscaledTime;
        while (won + lost < WarmStages + measuredStages)
        {
            host.Frame();
            var state = Gameplay.Current?.CurrentState;
            if (!stageEnded && state is CheckMission or GameOverState)
            {
                stageEnded = true;
                lastEnd = Time.UnscaledTime;
                if (state is CheckMission)
                    won++;
                else
                    lost++;
            }
            else if (stageEnded && state is IdleState)
            {
                // The next stage is built and waits for its first touch.
                stageEnded = false;
                objects.Add(World.Objects.Count(o => o.IsAlive));
                behaviours.Add(World.BehaviourCount);
                if (won + lost == WarmStages)
                    heapAfterWarmUp = GC.GetTotalMemory(forceFullCollection: true);
            }
            if (Time.UnscaledTime - lastEnd > StuckSeconds)
            {
                Console.WriteLine($"# stuck: no stage ended in {StuckSeconds:F0} s of game time after stage {won + lost}");
                break;
            }
        }
        var heapAtEnd = GC.GetTotalMemory(forceFullCollection: true);
        // The headless host's frames are exactly FrameSeconds long: the clock should have summed them exactly.
        var framesTime = Time.FrameCount * (double)host.FrameSeconds;
        var measured = objects.Skip(WarmStages).ToList();
        if (measured.Count == 0)
            measured = objects;

        Console.WriteLine($"# live objects after every 100th stage: {string.Join(' ', objects.Where((_, i) => i % 100 == 0))}");
        Console.WriteLine($"soak.stages_won: {won} count");
        Console.WriteLine($"soak.stages_lost: {lost} count");
        Console.WriteLine($"soak.game_hours: {Time.UnscaledTime / 3600f:F1} h");
        Console.WriteLine($"soak.wall_seconds: {watch.Elapsed.TotalSeconds:F0} s");
        Console.WriteLine($"soak.clock_drift: {(Time.UnscaledTime - framesTime) * 100.0 / framesTime:F3} %");
        Console.WriteLine($"soak.objects_after_stage_min: {measured.Min()} count");
        Console.WriteLine($"soak.objects_after_stage_max: {measured.Max()} count");
        Console.WriteLine($"soak.objects_after_stage_first: {measured[0]} count");
        Console.WriteLine($"soak.objects_after_stage_last: {measured[^1]} count");
        Console.WriteLine($"soak.behaviours_after_stage_max: {behaviours.Skip(WarmStages).DefaultIfEmpty(0).Max()} count");
        Console.WriteLine($"soak.heap_after_warm_up: {heapAfterWarmUp / 1048576.0:F2} MB");
        Console.WriteLine($"soak.heap_at_end: {heapAtEnd / 1048576.0:F2} MB");
        Console.WriteLine($"soak.money_at_end: {Sources.Game.Session.Money} coins");
        Console.WriteLine($"soak.money_per_stage: {Sources.Game.Session.Money / (double)Math.Max(1, won + lost):F1} coins");
        Console.WriteLine($"soak.heap_growth: {(heapAtEnd - heapAfterWarmUp) * 100.0 / Math.Max(1, heapAfterWarmUp):F1} %");
        // What the headless set keeps for tests to inspect: the log capture and the recording sound device.
        Console.WriteLine($"soak.log_lines_kept: {host.Log.Entries.Count} count");
        Console.WriteLine($"soak.unfit_text_warnings: {host.Log.Entries.Count(e => e.Message.StartsWith("The text of [", StringComparison.Ordinal))} count");
        if (Audio.Device is HeadlessAudioDevice device)
            Console.WriteLine($"soak.sound_voices_kept: {device.Played.Count} count");
    }
}
