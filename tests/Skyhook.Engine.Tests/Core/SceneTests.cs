/*
 * Checks the life of a scene from registration through loading to unloading, with frames driven by
 * hand on a HeadlessHost. Scenes maps a build index to a name and a builder delegate; a load
 * request returns an operation, and the builder's objects appear when a later frame carries it
 * out. The host is created first in each test, before the static Scenes is used.
 */
namespace Skyhook.Engine.Tests.Core;

[Collection("Engine")]
public sealed class SceneTests
{
    [Fact]
    public void An_additive_load_completes_on_a_later_frame_and_an_unload_keeps_kept_objects()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        Scenes.Register(0, "First", () =>
        {
            _ = new SceneObject("first-object");
            new SceneObject("kept").KeepAcrossScenes();
        });
        Scenes.Register(1, "Second", () => _ = new SceneObject("second-object"));
        Scenes.SceneLoaded += s => events.Add($"loaded {s.Name}");
        host.Start();

        var op = Scenes.LoadAdditiveAsync(1);
        op.Completed += _ => events.Add("done");
        Assert.False(op.IsDone);
        Assert.Null(SceneObject.Find("second-object"));

        host.Frame();
        Assert.True(op.IsDone);
        // Start loads the scene at index 0. For the second scene, SceneLoaded is raised before the
        // operation's Completed.
        Assert.Equal(["loaded First", "loaded Second", "done"], events);
        Assert.Equal("Second", SceneObject.Find("second-object")!.Scene!.Name);

        // The second scene becomes active before the first is unloaded, so the object made at the
        // end has a live scene to join.
        Scenes.SetActiveScene(Scenes.GetByBuildIndex(1)!);
        Scenes.UnloadAsync(0);
        host.Frame();

        Assert.Null(SceneObject.Find("first-object"));
        Assert.NotNull(SceneObject.Find("kept"));
        Assert.Null(Scenes.GetByBuildIndex(0));
        Assert.Equal("Second", new SceneObject("late").Scene!.Name);
    }

    [Fact]
    public void Loading_an_unregistered_scene_names_the_build_index()
    {
        using var host = new HeadlessHost();
        var e = Assert.Throws<InvalidOperationException>(() => Scenes.LoadAdditiveAsync(7));
        Assert.Contains("7", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_scene_builder_is_logged_and_its_load_still_completes()
    {
        using var host = new HeadlessHost();
        Scenes.Register(4, "Broken", () =>
        {
            _ = new SceneObject("made-before-the-fault");
            throw new InvalidOperationException("broken builder");
        });

        var op = Scenes.LoadAdditiveAsync(4);
        host.RunFrames(2);

        Assert.True(op.IsDone);
        Assert.True(host.Log.Contains("Loading scene Broken (4) failed"));
        Assert.True(host.Log.Contains("broken builder"));
        // The builder's exception must not escape the frame loop: both frames are still counted.
        Assert.Equal(2, Time.FrameCount);
    }
}
