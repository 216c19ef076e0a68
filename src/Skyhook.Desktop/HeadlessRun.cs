using System.Globalization;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>The same game on the engine's headless set: no window, no sound, 1/60 s of game time per frame.</summary>
internal static class HeadlessRun
{
    private const double FrameSeconds = 1.0 / 60.0;

    public static int Run(CommandLineOptions options, TextWriter stdout, TextWriter stderr)
    {
        if (!GameSession.TryResolveDataFolder(options, stderr, out var dataFolder))
            return 1;
        using var folderLock = DataFolderLock.TryAcquire(dataFolder, stderr);
        if (folderLock == null)
            return 1;
        // Statics reset before the run and after it (so a run inside a test process leaves nothing behind); the
        // session's own sinks take the log.
        using var scope = new EngineScope(dataFolder, captureLog: false);
        var host = new HeadlessHost(scope, (float)FrameSeconds);
        using var session = GameSession.Open(options, dataFolder, stderr);
        if (!SessionRecording.Begin(options, dataFolder, stderr))
            return 1;
        if (options.ScreenshotFile != null)
            Log.Warning("--screenshot needs a window; no screenshot is written in headless mode");
        if (options.QuitAfterSeconds == null)
            Log.Info("Running headless until the game quits (use --quit-after SECONDS to stop sooner)");

        host.Start();
        var frames = 0;
        var firstStep = Time.PhysicsStepCount;
        var limit = options.QuitAfterSeconds ?? double.PositiveInfinity;
        // Count whole frames so that 2 s at 60 frames a second is exactly 120 frames, free of float drift.
        while (frames * FrameSeconds < limit - 1e-9 && !Application.QuitRequested)
        {
            host.Frame();
            CrashDrill.At(CrashDrill.Frame);
            frames++;
        }
        host.Quit();

        var steps = Time.PhysicsStepCount - firstStep;
        stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Ran {frames} frames, {steps} physics steps in {frames * FrameSeconds:0.00} s of game time"));
        return 0;
    }
}
