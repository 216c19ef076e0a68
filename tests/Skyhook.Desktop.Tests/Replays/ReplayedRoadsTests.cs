/*
 * Records one headless run inside the test process that keeps leaving ordinary play, then replays
 * the files it wrote and expects each to match. The run waits on conditions of the game, with a
 * limit in frames, before each next input, and it quits inside the engine scope. The files are
 * read only once that scope is disposed.
 */
using Skyhook.Content;
using Skyhook.Engine;
using Skyhook.Tests.Shared;
using Sources;
using Sources.Core.ModuleInitialize;

namespace Skyhook.Desktop.Tests.Replays;

/// <summary>
/// A run that takes the roads a recording has to carry besides play: the window losing the focus (the game holds
/// still), the playground and back (the stage's controller let go and made again), F9, a stage started by a tap.
/// </summary>
[Collection("Engine")]
public sealed class ReplayedRoadsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-replay-roads-").FullName;

    [Fact]
    public void A_run_that_loses_the_focus_visits_the_playground_and_saves_its_replay_replays_to_the_same_game()
    {
        var data = Path.Combine(_folder, "data");
        var run = Path.Combine(_folder, "run.skyreplay");
        using (var scope = new EngineScope(data))
        {
            var host = new HeadlessHost(scope);
            GameContent.Install();
            // Has to come before the host starts, so that the launch is recorded too.
            Assert.True(SessionRecording.Begin(new CommandLineOptions { Headless = true, RecordFile = run }, data, TextWriter.Null));
            host.Start();
            Assert.True(host.RunUntil(LaunchedGame.IsIdle, LaunchedGame.LaunchFrames));

            host.SetFocus(false);
            var frames = Time.FrameCount;
            // Thirty frames are asked for without the focus and the game's frame counter must not
            // move, a standstill the replay has to reproduce.
            host.RunFrames(30);
            Assert.Equal(frames, Time.FrameCount);
            host.SetFocus(true);

            var hud = (ScreenGame)Sources.Game.UI.CurrentScreen!;
            // Click aims at where the button is at that moment, so the screen must have finished
            // moving first.
            Assert.True(host.RunUntil(() => !hud.IsAnimated(), 120));
            Click(host, hud.BtnPlayground!);
            // Arrival takes three things: the playground is entered, the loader has finished, and
            // the scene with build index 0 is gone.
            Assert.True(host.RunUntil(() => PlaygroundTravel.InPlayground && GameLoader.IsDone && Scenes.GetByBuildIndex(0) == null, 300));
            host.HoldKey(Key.W);
            host.RunFrames(60);
            host.ReleaseKey(Key.W);
            host.PressKey(Key.Escape);
            var pause = Sources.Game.UI.Get<WindowPlaygroundPause>()!;
            Assert.True(host.RunUntil(() => !pause.IsAnimated(), 120));
            Click(host, pause.BtnBackToGame);
            Assert.True(host.RunUntil(LaunchedGame.IsIdle, 600));

            // Pressed while the stage is idle; it leaves the one file that Single expects in the
            // saved folder below.
            host.PressKey(ReplaySaving.SaveKey);
            host.Tap(960f, 300f);
            Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 120));
            host.RunSeconds(8f);
            host.Quit();
        }

        var stageFiles = Directory.GetFiles(Path.Combine(data, "replays"), "*.skyreplay");
        // GetFiles does not look into subfolders, so the saved replay is not among these two.
        Assert.Equal(2, stageFiles.Length);
        // Four files in all: two stage files, the whole run and the saved replay.
        foreach (var file in stageFiles.Append(run).Append(Directory.GetFiles(Path.Combine(data, "replays", ReplaySaving.SavedFolderName)).Single()))
        {
            var (code, verdict, stderr) = ReplayCommand.Replay(file);
            Assert.True(code == 0, $"{file}: {verdict}\n{stderr}");
            Assert.EndsWith("matches the recording", verdict, StringComparison.Ordinal);
        }
    }

    public void Dispose()
    {
        new HeadlessHost().Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static void Click(HeadlessHost host, Component control)
    {
        var centre = control.GetComponent<UiRect>()!.ScreenRect.Center;
        host.Tap(centre.X, centre.Y);
    }
}
