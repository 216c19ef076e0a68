using System.Diagnostics;
using Skyhook.Desktop;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// The game playing itself in a real window (`--autoplay`, as the desktop runs it, renderer, input and audio
/// included): after a warm-up, the bytes a frame of play allocates over a minute of play on the real clock,
/// with the frames between stages counted apart. The warm-up first plays a whole level (its boss included, so
/// every pool has met its first peak) in 60 Hz frames as fast as the window draws them, then runs on the real
/// clock until the JIT has settled. Needs a display (run under xvfb-run).
/// </summary>
internal static class WindowPlayBenchmark
{
    private const float FastFrameSeconds = 1f / 60f;
    private const double FastGameSeconds = 300.0;
    private const double FastWallLimitSeconds = 150.0;
    private const double RealClockWarmUpSeconds = 10.0;
    private const double PlaySeconds = 60.0;

    public static void Run()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return;
        }
        var dataFolder = Path.Combine(Path.GetTempPath(), "skyhook-window-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            Play(dataFolder);
        }
        finally
        {
            Directory.Delete(dataFolder, true);
        }
    }

    private static void Play(string dataFolder)
    {
        using var session = GameSession.Open(new CommandLineOptions { Autoplay = true }, dataFolder, TextWriter.Null);
        using var window = DesktopWindow.Open(DisplaySettings.DesignWidth, DisplaySettings.DesignHeight, vsync: true, fullscreen: false);
        using var fonts = new FontCache(FontCache.DefaultPath);
        using var renderer = new RaylibRenderer(fonts);
        using var audio = RaylibAudioDevice.Install();
        var frame = new WindowFrame(window, renderer, new LogConsoleOverlay(session.Console, fonts), new InactiveBanner(fonts), dataFolder);
        StartupHooks.RunStartup();
        FastWarmUp(frame);

        var clock = Stopwatch.StartNew();
        var last = 0.0;
        double playSeconds = 0, otherSeconds = 0;
        long playBytes = 0, otherBytes = 0;
        int playFrames = 0, otherFrames = 0, playCollections = 0;
        var measuring = false;
        while (playSeconds < PlaySeconds && !DesktopWindow.CloseRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            var frameSeconds = (float)(now - last);
            last = now;
            if (!measuring && now >= RealClockWarmUpSeconds)
            {
                measuring = true;
                Figures.Print("window.warmup_real_clock_seconds", now, "F1", "s");
            }
            var playing = IsPlaying();
            var collections = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame.Step(frameSeconds);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!measuring)
                continue;
            if (playing && IsPlaying())
            {
                playFrames++;
                playSeconds += frameSeconds;
                playBytes += bytes;
                playCollections += GC.CollectionCount(0) - collections;
            }
            else
            {
                otherFrames++;
                otherSeconds += frameSeconds;
                otherBytes += bytes;
            }
        }
        FrameLoop.DeliverQuit();

        Figures.Print("window.audio_device", audio == null ? 0 : 1, "0", "(1 = sound card, 0 = recording device)");
        Figures.Print("window.play_seconds", playSeconds, "F1", "s");
        Figures.Print("window.other_seconds", otherSeconds, "F1", "s");
        Figures.Print("window.frame_ms", playFrames == 0 ? 0 : playSeconds * 1000.0 / playFrames, "F2", "ms");
        Figures.Print("window.allocated_per_frame", playFrames == 0 ? 0 : playBytes / (double)playFrames, "F1", "bytes");
        Figures.Print("window.gen0_collections", playCollections, "0", "count");
        Figures.Print("window.allocated_per_other_frame", otherFrames == 0 ? 0 : otherBytes / (double)otherFrames, "F0", "bytes");
    }

    private static void FastWarmUp(WindowFrame frame)
    {
        var wall = Stopwatch.StartNew();
        var gameSeconds = 0.0;
        while (gameSeconds < FastGameSeconds && wall.Elapsed.TotalSeconds < FastWallLimitSeconds && !DesktopWindow.CloseRequested)
        {
            frame.Step(FastFrameSeconds);
            gameSeconds += FastFrameSeconds;
        }
        Figures.Print("window.warmup_fast_game_seconds", gameSeconds, "F0", "s");
        Figures.Print("window.warmup_fast_wall_seconds", wall.Elapsed.TotalSeconds, "F1", "s");
        Figures.Print("window.warmup_reached_level", Game.Session.CurrentLevelIdx + 1, "0", "");
        Figures.Print("window.warmup_reached_stage", Game.Session.CurrentStageIdx + 1, "0", "");
    }

    private static bool IsPlaying() => Gameplay.Current?.CurrentState is MoveState;
}
