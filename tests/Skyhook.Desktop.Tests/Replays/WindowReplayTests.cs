using Raylib_cs;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests.Replays;

/// <summary>
/// A run recorded headless, replayed in the real window: drawn as it plays, it stays the same game, and the window's
/// keys (typed through xdotool) pause it, step it a frame on and back and change its speed.
/// </summary>
[Collection("Engine")]
public sealed class WindowReplayTests(WindowFixture window) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-window-replay-").FullName;
    private readonly KeyTaps _taps = new();

    [WindowFact(NeedsXdotool = true)]
    public void A_run_recorded_headless_replays_in_the_window_to_the_same_game_under_the_replay_keys()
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
        TestWindow.TakeFocus();

        Assert.True(replay.Seeking);
        Assert.True(Until(replay, () => !replay.Seeking));
        Assert.Equal(file.Marks[^1], replay.Playback.FramesPlayed);
        Assert.True(Until(replay, () => replay.Playback.FramesPlayed >= file.Marks[^1] + 120), "the replay did not play on at the recorded pace");

        Assert.True(Press("space", replay, () => replay.Paused), "Space did not pause the replay");
        var held = replay.Playback.FramesPlayed;
        Until(replay, () => false, frames: 30);
        Assert.Equal(held, replay.Playback.FramesPlayed);
        Assert.True(Press("Right", replay, () => replay.Playback.FramesPlayed == held + 1), "the right arrow did not step a frame on");
        Assert.True(Press("Left", replay, () => replay.Seeking || replay.Playback.FramesPlayed == held), "the left arrow did not step back");
        Assert.True(Until(replay, () => !replay.Seeking));
        Assert.Equal(held, replay.Playback.FramesPlayed);
        Assert.True(replay.Paused);
        Assert.True(Press("equal", replay, () => replay.Speed.Factor == 2f), "+ did not speed the replay up");
        Assert.True(Press("minus", replay, () => replay.Speed.Factor == 1f), "- did not slow the replay down");

        Assert.True(Press("space", replay, () => !replay.Paused));
        replay.Speed.Faster();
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

    /// <summary>Types a key into the window and shows frames, the replay's keys read each time, until it has done what it should.</summary>
    private bool Press(string key, WindowReplayer replay, Func<bool> done)
    {
        Xdotool.Run($"key {key}");
        for (var shown = 0; shown < 30 && !done(); shown++)
        {
            _taps.Collect();
            Show(replay, WindowReplay.Control(replay, _taps));
        }
        return done();
    }

    /// <summary>Shows frames of the replay, each advanced by <paramref name="seconds"/> of the window's time, until the condition holds.</summary>
    private static bool Until(WindowReplayer replay, Func<bool> condition, double seconds = 1.0 / 60.0, int frames = 20_000)
    {
        for (var shown = 0; shown < frames && !condition(); shown++)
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
