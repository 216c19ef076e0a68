/*
 * Launches the real game as a child process with different command lines and judges its window
 * from outside: by the line it logs, by the pixel size of the screenshot it writes and by the
 * preferences it leaves behind. The launches of one test share a data folder, so a size kept by
 * one run is what the next run reads. When its launches are over, each such test hands the focus
 * back to the test run's own window, even after a failed assertion. The fitting arithmetic is also
 * checked directly, without a process.
 */
using System.Buffers.Binary;
using System.Text.Json;
using System.Text.RegularExpressions;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests.Runs;

/// <summary>
/// A window asked larger than any screen opens at the largest size of that shape that fits, and says so once; the
/// size a player left the window at opens the next run, --resolution wins for its run without being kept, and with
/// neither the window follows the monitor.
/// </summary>
[Collection("Engine")]
public sealed partial class WindowSizeTests(WindowFixture window) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees a size kept by another. Nothing
    /// in this class creates the folder, which is why Dispose checks that it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-size-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void A_resolution_larger_than_the_screen_is_fitted_to_it_with_one_line()
    {
        var shot = Path.Combine(_folder, "shot.png");
        using var game = new GameProcess($"--resolution 8000x4500 --quit-after 2 --screenshot {shot} --data-dir {_folder}");

        try
        {
            Assert.Equal(0, game.WaitForExit());
        }
        finally
        {
            TakeFocusBack();
        }

        var lines = game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var fitted = Assert.Single(lines, l => l.Contains("does not fit", StringComparison.Ordinal));
        var match = OpensAt().Match(fitted);
        Assert.True(match.Success, fitted);
        var (width, height) = (int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value));
        // The upper bound shows that the width really shrank from 8000. The shape gets a tolerance
        // because sizes are whole pixels: 1280x719 gives 1.7803 against 1.7778, which still
        // passes.
        Assert.InRange(width, 160, 7999);
        Assert.Equal(16f / 9f, (float)width / height, 0.01f);

        // The log line only announces a size; the screenshot shows that the frame was really drawn
        // at it.
        Assert.Equal((width, height), PngSize(shot));
    }

    [WindowFact(NeedsXdotool = true)]
    public void A_window_the_player_resized_opens_the_next_run_at_that_size_and_resolution_wins_without_being_kept()
    {
        var shot = Path.Combine(_folder, "shot.png");
        try
        {
            using (var first = new GameProcess($"--quit-after 4 --data-dir {_folder}"))
            {
                var id = GameWindow(first);
                // The resize comes from outside the game, through X, and has to land before
                // --quit-after ends the run. The kept size is read only once the process has
                // exited.
                Xdotool.Run($"windowsize {id} 1000 600");
                Assert.Equal(0, first.WaitForExit());
            }
            Assert.Equal((1000, 600), Kept());

            // 960x720 differs from the kept 1000x600 in both width and shape, so the screenshot
            // tells which one won, and the preferences must still hold the old pair afterwards.
            using (var flagged = new GameProcess($"--resolution 960x720 --quit-after 2 --screenshot {shot} --data-dir {_folder}"))
                Assert.Equal(0, flagged.WaitForExit());
            Assert.Equal((960, 720), PngSize(shot));
            Assert.Equal((1000, 600), Kept());

            // With no flag, this run shows that the kept size is applied at launch and not merely
            // stored.
            using (var kept = new GameProcess($"--quit-after 2 --screenshot {shot} --data-dir {_folder}"))
                Assert.Equal(0, kept.WaitForExit());
            Assert.Equal((1000, 600), PngSize(shot));
        }
        finally
        {
            TakeFocusBack();
        }
    }

    [WindowFact]
    public void Without_a_kept_size_or_a_flag_the_first_window_is_the_one_the_monitor_suits()
    {
        var shot = Path.Combine(_folder, "shot.png");
        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        // The expectation comes from the game's own rule, fed with the monitor the test window is
        // on. The test therefore checks that a launch applies that rule, not which numbers the
        // rule gives.
        var expected = Sources.DisplaySettings.DefaultWindowSize(Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor), Raylib_cs.Raylib.GetWindowScaleDPI().X);
        using (var game = new GameProcess($"--quit-after 2 --screenshot {shot} --data-dir {_folder}"))
        {
            try
            {
                Assert.Equal(0, game.WaitForExit());
            }
            finally
            {
                TakeFocusBack();
            }
        }
        Assert.Equal(expected, PngSize(shot));
        // A size the game chose itself must not be stored, or later runs would stop following the
        // monitor.
        Assert.Null(Kept());
    }

    /// <summary>
    /// The tighter side sets the scale: 2560x1080 on 1920x1080 shrinks by 0.75 to 1920x810, and
    /// 1024x768 on 1280x720 by 0.9375 to 960x720. A size that already fits is not enlarged, and a
    /// monitor reported as 0x0 leaves the request as it is.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720, 1280, 720)]
    [InlineData(2560, 1080, 1920, 1080, 1920, 810)]
    [InlineData(1024, 768, 1280, 720, 960, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void The_fitted_size_keeps_the_shape_within_the_monitor(int width, int height, int monitorWidth, int monitorHeight, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), DesktopWindow.Fit(width, height, monitorWidth, monitorHeight));

    private static (int Width, int Height) PngSize(string file)
    {
        var png = File.ReadAllBytes(file);
        // A PNG starts with an 8-byte signature, then the IHDR chunk's length and type, 4 bytes
        // each. Width and height follow at offsets 16 and 20, big-endian.
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    /// <summary>The window size kept in the data folder's preferences, if any.</summary>
    private (int Width, int Height)? Kept()
    {
        var file = Path.Combine(_folder, "preferences.json");
        if (!File.Exists(file))
            return null;
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        var root = json.RootElement;
        // Half a size counts as none: both keys have to be present.
        if (!root.TryGetProperty(Sources.DisplaySettings.WidthKey, out var width) || !root.TryGetProperty(Sources.DisplaySettings.HeightKey, out var height))
            return null;
        return (width.GetProperty("int").GetInt32(), height.GetProperty("int").GetInt32());
    }

    /// <summary>The X window id of the game process's own window, once it shows.</summary>
    private static string GameWindow(GameProcess game)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            using var search = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("xdotool", $"search --onlyvisible --pid {game.Id}") { RedirectStandardOutput = true, UseShellExecute = false })!;
            // Output is read to its end before waiting for the exit, so the search cannot block on
            // a full pipe. No output means that no window is visible yet, and the loop tries
            // again.
            var ids = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            search.WaitForExit();
            if (ids.Length > 0)
                return ids[0];
            Thread.Sleep(50);
        }
        throw new InvalidOperationException($"the game's window never showed: {game.Stderr}");
    }

    /// <summary>The game's window took the focus when it opened: the test run's window takes it back for the tests after.</summary>
    private void TakeFocusBack()
    {
        GC.KeepAlive(window);
        Raylib_cs.Raylib.SetWindowFocused();
        // Focus arrives as a window event, and EndDrawing is what polls events, so empty frames
        // are drawn until it shows. The loop gives up after 120 rounds.
        for (var i = 0; i < 120 && !Raylib_cs.Raylib.IsWindowFocused(); i++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.EndDrawing();
            Thread.Sleep(5);
        }
        Assert.True(Raylib_cs.Raylib.IsWindowFocused(), "the test window did not get the focus back");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [GeneratedRegex(@"opens at (\d+)x(\d+)")]
    private static partial Regex OpensAt();
}
