using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests.Replays;

/// <summary>A run recorded headless, replayed in the real window: drawn as it plays, it stays the same game, stepping back a frame included.</summary>
[Collection("Engine")]
public sealed class WindowReplayTests(WindowFixture window) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-window-replay-").FullName;

    [WindowFact]
    public void A_run_recorded_headless_replays_in_the_window_to_the_same_game_stepping_back_a_frame_included()
    {
        var data = Path.Combine(_folder, "data");
        var (code, _, stderr) = ReplayCommand.Run("--headless", "--autoplay", "--seed", "8", "--quit-after", "75", "--data-dir", data);
        Assert.True(code == 0, stderr);
        // The second stage's file: the window goes quickly through the first stage to the mark where the second begins.
        var stageFile = Directory.GetFiles(Path.Combine(data, "replays"), "*_level1-stage2_*.skyreplay").Single();
        var file = ReplayFile.Load(stageFile);
        using var folder = ReplayFolder.Create(file.Header);
        using var environment = ReplayEnvironment.Apply(file.Header);
        using var scope = new EngineScope(folder.FolderPath, captureLog: false);
        using var replay = new WindowReplayer(file, folder, window.Renderer, audio: null, TextWriter.Null);

        Assert.True(replay.Seeking);
        Show(replay, replay.Advance(0));
        Assert.True(Until(replay, () => !replay.Seeking));
        Assert.Equal(file.Marks[^1], replay.Playback.FramesPlayed);

        for (var i = 0; i < 120; i++)
            Show(replay, replay.StepOn());
        var at = replay.Playback.FramesPlayed;
        replay.StepBack();
        Assert.True(Until(replay, () => !replay.Seeking));
        Assert.Equal(at - 1, replay.Playback.FramesPlayed);
        Assert.True(replay.Paused);

        replay.Paused = false;
        replay.Speed.Faster();
        replay.Speed.Faster();
        replay.Speed.Faster();
        Assert.Equal(8f, replay.Speed.Factor);
        Assert.True(Until(replay, () => replay.Playback.IsDone, seconds: 0.25));
        Assert.Null(replay.Playback.Divergence);
        Assert.Equal(file.FrameCount, replay.Playback.FramesPlayed);
    }

    public void Dispose()
    {
        new HeadlessHost().Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Shows frames of the replay, each advanced by <paramref name="seconds"/> of the window's time, until the condition holds.</summary>
    private static bool Until(WindowReplayer replay, Func<bool> condition, double seconds = 1.0 / 60.0)
    {
        for (var shown = 0; shown < 20_000 && !condition(); shown++)
            Show(replay, replay.Advance(seconds));
        return condition();
    }

    private static void Show(WindowReplayer replay, bool ran)
    {
        Raylib.BeginDrawing();
        replay.Draw(ran);
        Raylib.EndDrawing();
    }
}
