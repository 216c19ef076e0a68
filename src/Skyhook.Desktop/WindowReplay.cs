using System.Diagnostics;
using Raylib_cs;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>
/// --replay FILE in the window: opens it at the recording's screen size and plays the replay at the recorded pace.
/// Space pauses, the arrow keys step a frame back or on, + and - change the speed (0.25x to 8x), Escape or closing
/// the window ends it; the window stays open on the last frame once the replay is over. The player's keys and mouse
/// never reach the game: it plays the recording's. Ends with the replay's one line.
/// </summary>
internal static class WindowReplay
{
    public static int Run(CommandLineOptions options, ReplayFile file, ReplayFolder folder, TextWriter stdout, TextWriter stderr)
    {
        if (options.ScreenshotFile is { } shot && ScreenshotTarget.Problem(shot) is { } unwritable)
        {
            stderr.WriteLine(unwritable);
            return 1;
        }
        if (DisplayCheck.Problem() is { } problem)
        {
            stderr.WriteLine(problem);
            return 1;
        }
        var (width, height) = options.Resolution ?? file.FirstScreen ?? (DisplaySettings.DesignWidth, DisplaySettings.DesignHeight);
        using var window = DesktopWindow.Open(width, height, !options.NoVsync, fullscreen: false, stderr.WriteLine);
        using var fonts = new FontCache(FontCache.DefaultPath);
        using var renderer = new RaylibRenderer(fonts);
        using var audio = RaylibAudioDevice.Install();
        using var replay = new WindowReplayer(file, folder, renderer, audio, stderr);
        var overlay = new ReplayOverlay(fonts);
        var taps = new KeyTaps();
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var size = (width, height);
        while (!DesktopWindow.CloseRequested && !taps.WasPressed(KeyboardKey.Escape) && !ReplayRun.Interrupted(replay.Playback))
        {
            var now = clock.Elapsed.TotalSeconds;
            taps.Collect();
            var ran = Control(replay, taps) | replay.Advance(now - last);
            last = now;
            size = FollowRecordedSize(size);
            Raylib.BeginDrawing();
            replay.Draw(ran);
            overlay.Draw(replay);
            Raylib.EndDrawing();
            if (options.QuitAfterSeconds is { } limit && now >= limit)
                break;
        }
        var verdict = ReplayVerdict.Report(options.ReplayFile!, replay.Playback, stdout);
        return options.ScreenshotFile is { } png && !WriteScreenshot(replay, overlay, png) ? 1 : verdict;
    }

    /// <summary>The last frame as shown, overlay included, into a PNG.</summary>
    private static bool WriteScreenshot(WindowReplayer replay, ReplayOverlay overlay, string file)
    {
        Raylib.BeginDrawing();
        replay.Draw(ran: false);
        overlay.Draw(replay);
        var written = DesktopWindow.WriteScreenshot(Path.GetFullPath(file));
        Raylib.EndDrawing();
        return written;
    }

    /// <summary>
    /// The replay's keys, read from the window directly (a tap quicker than a frame counts): none of them is the game's
    /// input here. True when a frame ran.
    /// </summary>
    internal static bool Control(WindowReplayer replay, KeyTaps taps)
    {
        if (replay.Seeking)
            return false;
        if (taps.WasPressed(KeyboardKey.Space))
            replay.Paused = !replay.Paused;
        if (taps.WasPressed(KeyboardKey.Equal) || taps.WasPressed(KeyboardKey.KpAdd))
            replay.Speed.Faster();
        if (taps.WasPressed(KeyboardKey.Minus) || taps.WasPressed(KeyboardKey.KpSubtract))
            replay.Speed.Slower();
        if (taps.WasPressed(KeyboardKey.Left) || Raylib.IsKeyPressedRepeat(KeyboardKey.Left))
        {
            replay.StepBack();
            return false;
        }
        return (taps.WasPressed(KeyboardKey.Right) || Raylib.IsKeyPressedRepeat(KeyboardKey.Right)) && replay.StepOn();
    }

    /// <summary>The window takes the size the recording's screen had, so the picture is drawn as the player saw it.</summary>
    private static (int, int) FollowRecordedSize((int Width, int Height) shown)
    {
        var recorded = (Screen.Width, Screen.Height);
        if (recorded == shown)
            return shown;
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = DesktopWindow.Fit(recorded.Width, recorded.Height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(width, height);
        return recorded;
    }
}
