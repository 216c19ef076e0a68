using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>
/// Plays the game in a window: opens it and its renderer, audio and console, then runs <see cref="WindowFrame"/>
/// on the real clock until the window closes, the game quits or --quit-after is reached.
/// </summary>
internal static class WindowRun
{
    public static int Run(CommandLineOptions options, TextWriter stdout, TextWriter stderr)
    {
        if (options.ScreenshotFile is { } file && ScreenshotTarget.Problem(file) is { } unwritable)
        {
            stderr.WriteLine(unwritable);
            return 1;
        }
        if (DisplayCheck.Problem() is { } problem)
        {
            stderr.WriteLine(problem);
            return 1;
        }
        if (!GameSession.TryResolveDataFolder(options, stderr, out var dataFolder))
            return 1;
        using var folderLock = DataFolderLock.TryAcquire(dataFolder, stderr);
        if (folderLock == null)
            return 1;
        using var session = GameSession.Open(options, dataFolder, stderr);
        var finalScreenshot = options.ScreenshotFile is { } shot ? Path.GetFullPath(shot) : null;
        // Raylib itself writes "screenshotNNN.png" into the working directory on F12: keep that inside the data
        // folder, where the window frame removes it next to our own screenshot.
        Directory.SetCurrentDirectory(dataFolder);
        // --resolution and --no-vsync win for this run without being kept; without a size the window and the UI
        // follow the monitor.
        var openedAt = options.Resolution ?? DisplaySettings.KeptWindowSize;
        DisplaySettings.UiScaleFollowsMonitor = options.Resolution is null;
        Screen.FrameCap = DisplaySettings.FrameCap;
        using var window = DesktopWindow.Open(openedAt, !options.NoVsync && DisplaySettings.VSync, FullscreenPreference.Initial(options.Fullscreen), stderr.WriteLine);
        FullscreenPreference.KeepChanges();
        var startSize = (Screen.WindowedWidth, Screen.WindowedHeight);
        using var fonts = new FontCache(FontCache.DefaultPath);
        using var renderer = new RaylibRenderer(fonts);
        var overlay = new LogConsoleOverlay(session.Console, fonts);
        using var audio = RaylibAudioDevice.Install();

        // With the window open, so the recording starts from its screen and monitor too.
        if (!SessionRecording.Begin(options, dataFolder, stderr))
            return 1;
        StartupHooks.RunStartup();
        var frames = Loop(options, new WindowFrame(window, renderer, overlay, new InactiveBanner(fonts), dataFolder));
        // A window the player resized opens at that size next time; the size this run started at is not kept.
        if ((Screen.WindowedWidth, Screen.WindowedHeight) != startSize)
            DisplaySettings.KeepWindowSize(Screen.WindowedWidth, Screen.WindowedHeight);
        var screenshotWritten = finalScreenshot == null || WriteFinalScreenshot(renderer, finalScreenshot);
        FrameLoop.DeliverQuit();
        stdout.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Ran {frames} frames in {Time.UnscaledTime:0.00} s"));
        return screenshotWritten ? 0 : 1;
    }

    /// <summary>Draws the last frame's lists once more, without the console, and writes them out.</summary>
    private static bool WriteFinalScreenshot(RaylibRenderer renderer, string file)
    {
        Raylib.BeginDrawing();
        renderer.Redraw();
        var written = DesktopWindow.WriteScreenshot(file);
        Raylib.EndDrawing();
        return written;
    }

    private static int Loop(CommandLineOptions options, WindowFrame frame)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frames = 0;
        var firstPlayable = new FirstPlayableFrame();
        while (!DesktopWindow.CloseRequested && !Application.QuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            // Whole microseconds: what the game is given is then also what a recording keeps in a byte or two.
            var frameSeconds = (float)(Math.Round((now - last) * 1e6) / 1e6);
            last = now;
            if (frame.Step(frameSeconds))
                frames++;
            CrashDrill.At(CrashDrill.Frame);
            firstPlayable.AfterFrame();
            if (options.QuitAfterSeconds is { } limit && now >= limit)
                break;
            if (!Application.IsFocused && !Application.RunInBackground)
                Raylib.WaitTime(0.05);
        }
        return frames;
    }
}
