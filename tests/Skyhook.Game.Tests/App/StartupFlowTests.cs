/*
 * Runs the whole game start on a headless host and checks what it leaves behind: log lines,
 * progress values, scenes, the bound gameplay controller and the save file. Each test creates a
 * GameHost and calls Launch, then reads global state such as Scenes and Sources.Game. The save
 * tests compare session.json on disk after a quit or a change of focus.
 */
using GameKit;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using Sources.Core.ModuleInitialize;

namespace Skyhook.Game.Tests.App;

public sealed class StartupFlowTests
{
    /// <summary>
    /// Compared as exact text, so field order, spacing and default values all count. A renamed,
    /// added or reordered saved field breaks both tests that use it.
    /// </summary>
    private const string FirstSave =
        "{\"LaunchedCount\":1,\"_currentLevelIdx\":0,\"_currentMissionIdx\":0,\"_money\":0,\"RecordDistance\":0,"
        + "\"Settings\":{\"_soundOn\":true,\"_musicOn\":true,\"_notificationsOn\":true}}";

    [Fact]
    public void Launch_runs_three_stages_in_order_then_plays_in_the_gameplay_scene()
    {
        using var host = GameHost.Create();
        var progress = new List<float>();
        host.Start();
        // Subscribed before Launch, because the progress values are raised while it runs.
        GameLoader.EventInitializeProcess += progress.Add;

        host.Launch();

        var stageLines = host.Log.Lines.Where(l => l.StartsWith("=== ", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, stageLines.Count);
        // Lines come in pairs, a start followed by its completion, so a stage that began before
        // the previous one had completed would fail here.
        for (var i = 0; i < 6; i += 2)
        {
            Assert.StartsWith("=== Starting load state ", stageLines[i], StringComparison.Ordinal);
            Assert.EndsWith(" process ===", stageLines[i], StringComparison.Ordinal);
            Assert.Equal("=== Load state completed ===", stageLines[i + 1]);
        }
        Assert.Equal([0.25f, 0.5f, 1f], progress);
        Assert.Equal("Gameplay", Scenes.ActiveScene!.Name);
        // The scene at build index 0 must be gone after the launch, and the Launcher with it,
        // while the loop runner and the console are still found.
        Assert.Null(Scenes.GetByBuildIndex(0));
        Assert.Null(SceneObject.FindObjectOfType<Launcher>());
        Assert.NotNull(SceneObject.Find(Loop.RunnerName));
        Assert.NotNull(SceneObject.FindObjectOfType<DebugConsole>());
        Assert.NotNull(SceneObject.Find("CorvaneSDK"));
        Assert.True(Loop.IsStarted);
        Assert.False(Application.RunInBackground);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Quit_writes_the_first_save_and_a_second_launch_counts_two()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skyhook-startup-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first host is disposed before the second opens the same folder, so the count of
            // 2 can come only from the file.
            using (var host = GameHost.Create(folder))
            {
                host.Launch();
                host.RunFrames(10);
                host.Quit();
            }
            Assert.Equal(FirstSave, File.ReadAllText(Path.Combine(folder, "session.json")));

            using (var host = GameHost.Create(folder))
            {
                host.Launch();
                Assert.Equal(2, Sources.Game.Session.LaunchedCount);
                host.Quit();
            }
            Assert.Contains("\"LaunchedCount\":2,", File.ReadAllText(Path.Combine(folder, "session.json")), StringComparison.Ordinal);
            // The pattern also matches names that merely begin with "session", so a leftover
            // backup or temporary file would fail this.
            Assert.Equal(["session.json"], Directory.GetFiles(folder, "session*").Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Focus_loss_saves_and_focus_gain_does_not()
    {
        using var host = GameHost.Create();
        host.Launch();
        var path = Path.Combine(host.DataFolder, "session.json");

        host.SetFocus(false);
        Assert.Equal(FirstSave, File.ReadAllText(path));

        // With the file deleted, its mere existence after the focus gain would show that a save
        // took place.
        File.Delete(path);
        host.SetFocus(true);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_launch_binds_the_controller_and_a_second_bind_keeps_it()
    {
        using var host = GameHost.Create();

        host.Launch();
        var bound = Sources.Game.GamePlay;
        // Launch has already bound the controller; this repeated call must leave the same instance
        // in place.
        Sources.Game.SetGameplay();

        Assert.NotNull(bound);
        Assert.Same(bound, Sources.Game.GamePlay);
        Assert.Same(Gameplay.Instance, bound);
    }
}
