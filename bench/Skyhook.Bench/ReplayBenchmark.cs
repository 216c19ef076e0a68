using System.Diagnostics;
using Skyhook.Desktop;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>
/// Records seeded autoplayed runs headless through the game's own command line, then replays each in a fresh engine
/// state and checks it against its recording: how much faster than real time a replay runs (its frames only, not the
/// launch, once the first replay has warmed the JIT), the bytes a minute of play takes (headless, and in the window
/// from the checked-in window recording), and how many replays matched their recordings.
/// </summary>
internal static class ReplayBenchmark
{
    private const int Runs = 20;
    private const int RunSeconds = 150;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("skyhook-bench-replay-").FullName;
        try
        {
            var matches = 0;
            var stageMatches = 0;
            var stageFiles = 0;
            double replayedSeconds = 0, replayWall = 0, recordedSeconds = 0;
            long bytes = 0;
            for (var seed = 1; seed <= Runs; seed++)
            {
                var data = Path.Combine(folder, $"data-{seed}");
                var run = Path.Combine(folder, $"run-{seed}.skyreplay");
                Quiet(["--headless", "--autoplay", "--seed", $"{seed}", "--quit-after", $"{RunSeconds}", "--data-dir", data, "--record", run]);
                var file = ReplayFile.Load(run);
                bytes += new FileInfo(run).Length;
                recordedSeconds += file.FrameTimes.Sum();
                if (seed == 1)
                    Replay(file);
                var (matched, wall) = Replay(file);
                matches += matched ? 1 : 0;
                replayedSeconds += file.FrameTimes.Sum();
                replayWall += wall;
                foreach (var stage in Directory.GetFiles(Path.Combine(data, "replays"), "*.skyreplay"))
                {
                    stageFiles++;
                    stageMatches += Replay(ReplayFile.Load(stage)).Matched ? 1 : 0;
                }
            }
            var window = ReplayFile.Load(Path.Combine(Repository.Root(), "tests", "Skyhook.Desktop.Tests", "Replays", "Fixtures", "window-run.skyreplay"));

            Figures.Print("replay.speed_headless", replayedSeconds / replayWall, "F0", "x real time");
            Figures.Print("replay.bytes_per_minute", bytes / (recordedSeconds / 60.0), "F0", "bytes");
            Figures.Print("replay.bytes_per_minute_window", new FileInfo(window.FilePath).Length / (window.FrameTimes.Sum() / 60.0), "F0", "bytes");
            Console.WriteLine($"replay.matches: {matches}/{Runs} count");
            Console.WriteLine($"replay.stage_file_matches: {stageMatches}/{stageFiles} count");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Replays a file headless in this process; whether it matched, and the wall seconds its frames took.</summary>
    private static (bool Matched, double Wall) Replay(ReplayFile file)
    {
        using var replayFolder = ReplayFolder.Create(file.Header);
        using var environment = ReplayEnvironment.Apply(file.Header);
        using var scope = new EngineScope(replayFolder.FolderPath, captureLog: false);
        var host = new HeadlessHost(scope);
        var (session, playback) = ReplayRun.Launch(file, replayFolder.FolderPath, TextWriter.Null);
        using (session)
        {
            host.Start();
            var watch = Stopwatch.StartNew();
            while (playback.Step(host.Renderer))
            {
            }
            return (playback.IsDone && playback.Divergence is null, watch.Elapsed.TotalSeconds);
        }
    }

    private static void Quiet(string[] args)
    {
        if (Skyhook.Desktop.Program.Run(args, TextWriter.Null, TextWriter.Null) != 0)
            throw new InvalidOperationException($"The recording run failed: {string.Join(' ', args)}");
    }
}
