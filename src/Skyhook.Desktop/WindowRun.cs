using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// Plays the game in a window: each frame feeds input and focus, runs the engine's frame (which renders), then
/// draws the console and handles the window's own keys. An unfocused window that must not run in the
/// background keeps drawing its last image without running game frames.
/// </summary>
internal static class WindowRun
{
    public static int Run(CommandLineOptions options, TextWriter stdout, TextWriter stderr)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            stderr.WriteLine(problem);
            return 1;
        }
        if (!GameSession.TryResolveDataFolder(options, stderr, out var dataFolder))
            return 1;
        using var session = GameSession.Open(options, dataFolder, stderr);
        var finalScreenshot = options.ScreenshotFile is { } file ? Path.GetFullPath(file) : null;
        // Raylib itself writes "screenshotNNN.png" into the working directory on F12: keep that inside the data
        // folder, where the F12 handling below removes it next to our own screenshot.
        Directory.SetCurrentDirectory(dataFolder);
        var (width, height) = options.Resolution ?? (DesktopWindow.DefaultWidth, DesktopWindow.DefaultHeight);
        var startFullscreen = FullscreenSync.Initial(options.Fullscreen);
        using var window = DesktopWindow.Open(width, height, !options.NoVsync, startFullscreen);
        var fullscreen = FullscreenSync.Start(startFullscreen);
        using var fonts = new FontCache(FontCache.DefaultPath);
        using var renderer = new RaylibRenderer(fonts);
        var overlay = new LogConsoleOverlay(session.Console, fonts);
        using var audio = RaylibAudioDevice.Install();

        StartupHooks.RunStartup();
        var frames = Loop(options, window, fullscreen, renderer, overlay, new InactiveBanner(fonts), dataFolder);
        if (finalScreenshot != null)
            WriteFinalScreenshot(renderer, finalScreenshot);
        FrameLoop.DeliverQuit();
        stdout.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Ran {frames} frames in {Time.UnscaledTime:0.00} s"));
        return 0;
    }

    /// <summary>Draws the last frame's lists once more, without the console, and writes them out.</summary>
    private static void WriteFinalScreenshot(RaylibRenderer renderer, string file)
    {
        Raylib.BeginDrawing();
        renderer.Redraw();
        DesktopWindow.WriteScreenshot(file);
        Raylib.EndDrawing();
    }

    private static int Loop(
        CommandLineOptions options, DesktopWindow window, FullscreenSync fullscreen, RaylibRenderer renderer, LogConsoleOverlay overlay, InactiveBanner inactive, string dataFolder)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frames = 0;
        var suppressEnter = false;
        var taps = new KeyTaps();
        var removeLibraryShots = false;
        while (!DesktopWindow.CloseRequested && !Application.QuitRequested)
        {
            taps.Collect();
            var now = clock.Elapsed.TotalSeconds;
            var frameSeconds = (float)(now - last);
            last = now;
            var quitting = options.QuitAfterSeconds is { } limit && now >= limit;

            var altHeld = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
            if (taps.WasPressed(KeyboardKey.F11) || (altHeld && taps.WasPressed(KeyboardKey.Enter)))
            {
                suppressEnter |= altHeld;
                Screen.FullScreen = !Screen.FullScreen;
            }
            suppressEnter &= Raylib.IsKeyDown(KeyboardKey.Enter);
            if (taps.WasPressed(KeyboardKey.Grave))
                overlay.Toggle();

            FrameLoop.DeliverFocus(DesktopWindow.IsFocused);
            fullscreen.Follow(window);
            Screen.SetSize(DesktopWindow.RenderWidth, DesktopWindow.RenderHeight);

            Raylib.BeginDrawing();
            if (Application.IsFocused || Application.RunInBackground)
            {
                RaylibInput.Feed(suppressEnter, taps);
                FrameLoop.RunFrame(frameSeconds, renderer);
                frames++;
            }
            else
            {
                renderer.Redraw();
                inactive.Draw();
            }
            if (removeLibraryShots)
                RemoveLibraryScreenshots(dataFolder);
            removeLibraryShots = taps.WasPressed(KeyboardKey.F12);
            if (removeLibraryShots)
                DesktopWindow.WriteScreenshot(Path.Combine(dataFolder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
            overlay.Draw();
            Raylib.EndDrawing();
            if (quitting)
                break;
            if (!Application.IsFocused && !Application.RunInBackground)
                Raylib.WaitTime(0.05);
        }
        return frames;
    }

    /// <summary>Deletes the "screenshotNNN.png" files that Raylib's own F12 capture leaves beside ours.</summary>
    private static void RemoveLibraryScreenshots(string folder)
    {
        foreach (var path in Directory.EnumerateFiles(folder, "screenshot???.png"))
        {
            if (Path.GetFileNameWithoutExtension(path)[^3..].All(char.IsAsciiDigit))
                File.Delete(path);
        }
    }
}
