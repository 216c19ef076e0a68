/*
 * Measures real frame times by stepping the game in its own window and printing percentiles. Run
 * checks for a display, makes a temporary data folder and hands it to Play, which opens session,
 * window, fonts and renderer, runs the startup hooks and then steps frames until time is up or a
 * quit is requested. Play returns times in frame order, and Run sorts them before reading any
 * percentile.
 */
using System.Diagnostics;
using Skyhook.Desktop;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>
/// The shipped game playing itself (--autoplay) in a 1280 x 720 window with vsync off, as the desktop run plays it:
/// frame times on the real clock over a minute of play, after ten seconds of warm-up (launch, first roof).
/// The frame budget of a 60 Hz display is 16.7 ms. Needs a display (run under xvfb-run).
/// </summary>
internal static class WindowStageBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const double WarmSeconds = 10;
    private const double MeasuredSeconds = 60;

    public static void Run()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return;
        }
        var dataFolder = Directory.CreateTempSubdirectory("skyhook-bench-").FullName;
        try
        {
            var times = Play(dataFolder, out var meshes);
            Array.Sort(times);
            Figures.Print("window_stage.frames", times.Length, "0", "count");
            Figures.Print("window_stage.frame_p50", Percentile(times, 0.5), "F2", "ms");
            Figures.Print("window_stage.frame_p99", Percentile(times, 0.99), "F2", "ms");
            Figures.Print("window_stage.frame_max", times[^1], "F2", "ms");
            Figures.Print("window_stage.meshes_drawn_median", meshes, "0", "count");
        }
        finally
        {
            // Runs after Play has returned or thrown, so its using declarations have already
            // disposed the session and window.
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static double[] Play(string dataFolder, out int medianMeshes)
    {
        var options = new CommandLineOptions { Autoplay = true, NoVsync = true, Resolution = (Width, Height), Seed = 1, DataDir = dataFolder };
        using var session = GameSession.Open(options, dataFolder, Console.Error);
        using var window = DesktopWindow.Open(Width, Height, vsync: false, fullscreen: false);
        using var fonts = new FontCache(FontCache.DefaultPath);
        using var renderer = new RaylibRenderer(fonts);
        var frame = new WindowFrame(window, renderer, new LogConsoleOverlay(session.Console, fonts), new InactiveBanner(fonts), dataFolder) { WindowInput = false };
        StartupHooks.RunStartup();

        // Room for about 136 frames a second over 60 s; beyond that the lists grow while
        // measuring.
        var times = new List<double>(8192);
        var meshes = new List<int>(8192);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (!DesktopWindow.CloseRequested && !Application.QuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            var seconds = now - last;
            last = now;
            if (now > WarmSeconds + MeasuredSeconds)
                break;
            // Both samples are taken before Step, so they describe the frame stepped in the
            // previous pass.
            if (now > WarmSeconds)
            {
                times.Add(seconds * 1000.0);
                meshes.Add(renderer.MeshesDrawn);
            }
            frame.Step((float)seconds);
        }
        FrameLoop.DeliverQuit();
        meshes.Sort();
        medianMeshes = meshes.Count > 0 ? meshes[meshes.Count / 2] : 0;
        return [.. times];
    }

    /// <summary>
    /// Needs ascending input and truncates the index without interpolating: 250 samples at 0.99
    /// give 247.5, so element 247. The Min keeps p = 1 on the last element.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
