/*
 * Starts the game as a separate process that writes a whole-run recording and one file per stage,
 * kills it once a second-stage file appears, then replays a file of each kind within the test
 * process. Both must replay with exit code 0 and a verdict that reports the early end.
 */
using System.Diagnostics;
using Skyhook.Desktop.Tests.Runs;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests.Replays;

/// <summary>The game killed outright while it records: its files replay to their last whole frame and say they ended early.</summary>
[Collection("Engine")]
public sealed class KilledRecordingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-replay-kill-").FullName;

    [Fact]
    public void A_recording_killed_mid_stage_replays_to_its_last_whole_frame_and_says_it_ended_early()
    {
        var data = Path.Combine(_folder, "data");
        var run = Path.Combine(_folder, "run.skyreplay");
        using (var game = new GameProcess($"--headless --autoplay --seed 4 --data-dir {data} --record {run}"))
        {
            // The folder is checked first because GetFiles throws while it does not exist yet.
            WaitFor(() => Directory.Exists(Path.Combine(data, "replays"))
                && Directory.GetFiles(Path.Combine(data, "replays"), "*stage2_*.skyreplay").Length > 0, game);
            // A KILL signal cannot be caught, so the game gets no chance to finish its files.
            game.Signal("KILL");
            game.WaitForExit();
        }
        var stageFile = Directory.GetFiles(Path.Combine(data, "replays"), "*.skyreplay").Order(StringComparer.Ordinal).Last();

        foreach (var file in new[] { run, stageFile })
        {
            var (code, verdict, stderr) = ReplayCommand.Replay(file);

            Assert.True(code == 0, $"{verdict}\n{stderr}");
            var recorded = ReplayFile.Load(file);
            var frames = recorded.FrameCount;
            // Without this, a recording with no whole frame could match trivially.
            Assert.True(frames > 0);
            Assert.EndsWith($": {frames} frames, outcome {Sources.RunOutcome.Of(recorded)}, matches the recording up to its last whole frame; the recording ended early (it was cut off)", verdict, StringComparison.Ordinal);
        }
    }

    public void Dispose()
    {
        new HeadlessHost().Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Polls every 10 ms and fails after 60 seconds, quoting the game's error output.
    /// </summary>
    private static void WaitFor(Func<bool> condition, GameProcess game)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"the game did not get to its second stage in a minute: {game.Stderr}");
            Thread.Sleep(10);
        }
    }
}
