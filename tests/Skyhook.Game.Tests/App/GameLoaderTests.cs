/*
 * Drives GameLoader on a headless host and checks in what order stages run, what progress is
 * reported and when the run counts as done. RunningLoop must come first, because the stages are
 * iterators that need the started loop to carry them across frames. A test then queues stages with
 * Wait or LoadScene, calls Run, and steps frames until IsDone. Stage notes, log lines and progress
 * values can share one list, so a single sequence shows their relative order.
 */
using System.Collections;
using GameKit;
using Skyhook.Engine;
using Sources.Core.ModuleInitialize;

namespace Skyhook.Game.Tests.App;

public sealed class GameLoaderTests
{
    private static HeadlessHost RunningLoop()
    {
        var host = new HeadlessHost();
        host.Start();
        Loop.Initialize();
        return host;
    }

    private static IEnumerator Stage(List<string> log, string name, int frames)
    {
        log.Add(name + " begins");
        // With frames at 0 the loop body is skipped and the stage finishes on its first step,
        // without yielding a frame.
        for (var i = 0; i < frames; i++)
            yield return null;
        log.Add(name + " ends");
    }

    [Fact]
    public void With_no_stages_a_run_logs_nothing_reports_nothing_and_is_done()
    {
        using var host = RunningLoop();
        var progress = new List<float>();
        GameLoader.EventInitializeProcess += progress.Add;

        GameLoader.Run();

        Assert.True(GameLoader.IsDone);
        Assert.Empty(progress);
        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("===", StringComparison.Ordinal));
    }

    [Fact]
    public void Stages_run_one_after_another_and_report_weighted_progress_after_each()
    {
        using var host = RunningLoop();
        var log = new List<string>();
        GameLoader.EventInitializeProcess += p => log.Add("progress " + p);
        // The sink writes the loader's own log lines into the same list as the stage notes, which
        // lets the assertions below compare their positions.
        Log.AddSink(new ListSink(log));
        GameLoader.Wait(Stage(log, "instant", 0), 1);
        GameLoader.Wait(Stage(log, "slow", 3), 2);
        // The weights add up to 1 + 2 + 1 = 4, so the reports are 1/4 = 0.25, then 3/4 = 0.75,
        // then 4/4 = 1.
        GameLoader.Wait(Stage(log, "last", 1), 1);

        GameLoader.Run();
        Assert.False(GameLoader.IsDone);
        host.RunUntil(() => GameLoader.IsDone, 30);

        Assert.StartsWith("=== Starting load state ", log[0], StringComparison.Ordinal);
        Assert.Equal(["instant begins", "instant ends", "=== Load state completed ===", "progress 0.25"], log.Skip(1).Take(4));
        var slow = log.IndexOf("slow begins");
        Assert.Equal(["slow ends", "=== Load state completed ===", "progress 0.75"], log.Skip(slow + 1).Take(3));
        Assert.Equal(["last ends", "=== Load state completed ===", "progress 1"], log.TakeLast(3));
        Assert.True(log.IndexOf("last begins") > log.IndexOf("progress 0.75"));
    }

    [Fact]
    public void A_scene_stage_ends_when_its_scene_has_loaded()
    {
        using var host = RunningLoop();
        Scenes.Register(3, "Extra", () => new SceneObject("extra thing"));
        GameLoader.LoadScene(3, 10);

        GameLoader.Run();
        // Run starts the load without completing it; the scene appears during the frames stepped
        // next.
        Assert.Null(Scenes.GetByBuildIndex(3));
        host.RunUntil(() => GameLoader.IsDone, 10);

        Assert.NotNull(Scenes.GetByBuildIndex(3));
        Assert.Contains("=== Starting load state Sources.Core.ModuleInitialize.SceneLoaderInitializeState process ===", host.Log.Lines);
    }

    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(LogLevel level, string message) => lines.Add(message);
    }
}
