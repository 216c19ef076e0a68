using System.Diagnostics;
using System.Text;
using Skyhook.Desktop.Tests.Runs;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Replays;

/// <summary>
/// The game run as a player runs it, in its own window with vsync and the real clock, played through xdotool's mouse
/// and keys while it records; its recording replays headless to the same game and the same analytics. The recording
/// is the checked-in fixture <see cref="ReplayFixtures"/> plays: set SKYHOOK_UPDATE_REPLAY_FIXTURES=1 to write it.
/// </summary>
[Collection("Engine")]
public sealed class WindowRecordingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-window-recording-").FullName;

    [WindowFact(NeedsXdotool = true)]
    [Trait(TestCategory.Name, TestCategory.LongPlay)]
    public void A_run_played_in_the_real_window_replays_headless_to_the_same_game_and_analytics()
    {
        var data = Path.Combine(_folder, "data");
        var run = Path.Combine(_folder, "window-run.skyreplay");
        (int Width, int Height) size;
        // No --resolution: the window and the UI's scale follow the monitor, as for a player.
        using (var game = new GameProcess($"--data-dir {data} --record {run}"))
        {
            game.WaitForLog("#Show: ScreenGame");
            var window = WindowOf(game);
            Xdotool.Run($"windowraise {window}");
            Xdotool.Run($"windowfocus --sync {window}");
            Thread.Sleep(1000);
            size = SizeOf(window);
            Play(window, size.Width, size.Height);
            // Left alone, the runner falls or is caught: the stage is lost, and its replay kept from the result screen.
            game.WaitForLog("#Show: ScreenGameResult");
            Thread.Sleep(1500);
            Xdotool.Run("key F9");
            Thread.Sleep(500);
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit());
        }

        var recorded = ReplayFile.Load(run);
        Assert.True(recorded.EndedInOrder, "the run did not end with its quit");
        Assert.True(recorded.FrameTimes.Distinct().Count() > 20, $"the window's frame time never varied over {recorded.FrameCount} frames");
        Assert.True(recorded.Header.Switch(SessionRecording.UiScaleFollowsMonitor));
        var (code, verdict, stderr) = ReplayCommand.Replay(run);
        Assert.True(code == 0, $"{verdict}\n{stderr}");
        Assert.Equal($"Replay {run}: {recorded.FrameCount} frames, outcome {RunOutcome.Of(recorded)}, matches the recording", verdict);

        var analytics = File.ReadAllLines(Path.Combine(data, Corvane.Internal.Analytics.AnalyticsFileClient.FileName));
        Assert.Contains(analytics, line => line.Contains("\"started\"", StringComparison.Ordinal));
        Assert.Equal(analytics, AnalyticsLines(recorded));
        var stageFile = Assert.Single(Directory.GetFiles(Path.Combine(data, "replays"), "*.skyreplay"));
        Assert.EndsWith("_level1-stage1_Lost.skyreplay", stageFile, StringComparison.Ordinal);
        Assert.Equal(0, ReplayCommand.Replay(stageFile).Code);
        Assert.Equal("Lost", RunOutcome.Of(recorded));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(data, "replays", ReplaySaving.SavedFolderName)).Length);

        if (Environment.GetEnvironmentVariable("SKYHOOK_UPDATE_REPLAY_FIXTURES") == "1")
        {
            File.Copy(run, Path.Combine(ReplayFixtures.SourceFolder, "window-run.skyreplay"), overwrite: true);
            File.Copy(stageFile, Path.Combine(ReplayFixtures.SourceFolder, "window-stage.skyreplay"), overwrite: true);
        }
    }

    public void Dispose()
    {
        new HeadlessHost().Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    public static IEnumerable<string> AnalyticsLines(ReplayFile file) =>
        file.Events().Select(e => e.Payload).Where(p => p[0] == (byte)RunEvent.AnalyticsLine).Select(p => Encoding.UTF8.GetString(p, 1, p.Length - 1));

    /// <summary>
    /// A person's first seconds: a click to start, holds to shoot at the roof's police with the pointer moving, quick
    /// clicks at the hook hints, and the pause window opened with Escape, F9 to keep the stage's replay, and Escape.
    /// </summary>
    private static void Play(string window, int width, int height)
    {
        Xdotool.Run($"mousemove --window {window} {width / 2} {height / 2}");
        Click();
        for (var round = 0; round < 5; round++)
        {
            Xdotool.Run($"mousemove --window {window} {width / 2 + (round % 3 - 1) * 40} {height / 2 - 20 + round * 6}");
            Xdotool.Run("mousedown 1");
            for (var step = 0; step < 6; step++)
            {
                Thread.Sleep(200);
                Xdotool.Run($"mousemove --window {window} {width / 2 + step * 9 - 25} {height / 2 - step * 4}");
            }
            Xdotool.Run("mouseup 1");
            Thread.Sleep(300);
            Click();
            Thread.Sleep(400);
            Click();
        }
        Xdotool.Run("key Escape");
        Thread.Sleep(700);
        Xdotool.Run("key F9");
        Thread.Sleep(300);
        Xdotool.Run("key Escape");
        Thread.Sleep(1500);
    }

    private static void Click()
    {
        Xdotool.Run("mousedown 1");
        Thread.Sleep(90);
        Xdotool.Run("mouseup 1");
    }

    /// <summary>The window's size in pixels, as the X server has it.</summary>
    private static (int Width, int Height) SizeOf(string window)
    {
        var geometry = Xdotool.Run($"getwindowgeometry {window}");
        var match = System.Text.RegularExpressions.Regex.Match(geometry, @"Geometry: (\d+)x(\d+)");
        Assert.True(match.Success, geometry);
        return (int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), int.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The game process's window, found by its process id (the test process has a window of the same name).</summary>
    private static string WindowOf(GameProcess game)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            using var search = Process.Start(new ProcessStartInfo("xdotool", $"search --all --pid {game.Id} --name \"^Skyhook\"") { RedirectStandardOutput = true })!;
            var ids = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            search.WaitForExit();
            if (ids.Length > 0)
                return ids[0];
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"the game's window did not show: {game.Stderr}");
            Thread.Sleep(100);
        }
    }
}
