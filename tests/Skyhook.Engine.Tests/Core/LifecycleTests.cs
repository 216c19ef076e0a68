/*
 * Checks the order and timing of a behaviour's lifecycle calls: waking, enabling, starting,
 * disabling and destruction. The tests build objects directly or from a Template, step a
 * HeadlessHost, and compare a journal of calls with the expected one. Probe writes to one static
 * journal that its tests share, so they clear it before use, while a Recorder keeps a journal of
 * its own. Work done before the first host.Frame() happens in frame 0, which shows what runs at
 * once and what waits for a frame.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Core;

[Collection("Engine")]
public sealed class LifecycleTests
{
    /// <summary>Records what it can see of its hierarchy when it wakes.</summary>
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Static because Instantiate builds and wakes the probes before the test holds any
        /// reference to them.
        /// </summary>
        public static List<string> Journal { get; } = [];

        protected internal override void Awake()
        {
            // The root has no parent and looks among its own children, while the child looks
            // through its parent and finds itself. Both report True only if the hierarchy was
            // joined before Awake ran.
            var sibling = Transform.Parent?.Find("child") ?? Transform.Find("child");
            Journal.Add($"{Name}.Awake pos={Transform.Position.X} child={(sibling != null)}");
        }

        protected internal override void OnEnable() => Journal.Add($"{Name}.OnEnable");

        protected internal override void Start() => Journal.Add($"{Name}.Start");

        protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy alive={SceneObject.IsAlive}");
    }

    /// <summary>
    /// The root is built under the name "root", but the journal shows "Thing", since Instantiate
    /// gives the made object the template's name.
    /// </summary>
    private static Template RootWithChild() => new("Thing", () =>
    {
        var root = new SceneObject("root");
        root.AddComponent<Probe>();
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<Probe>();
        return root;
    });

    [Fact]
    public void Instantiate_wakes_after_the_hierarchy_exists_and_the_pose_is_set_then_starts_before_the_first_frame()
    {
        using var host = new HeadlessHost();
        Probe.Journal.Clear();

        var made = SceneObject.Instantiate(RootWithChild(), new Vector3(5, 0, 0), Quaternion.Identity);
        // Copied, because the journal goes on growing in the frame below. These four entries are
        // the ones skipped when the Start calls are checked.
        var beforeFrame = Probe.Journal.ToList();
        host.Frame();

        Assert.Equal("Thing", made.Name);
        // The child also reads 5: it sits at the root's origin, and the root was already moved
        // when the child woke.
        Assert.Equal(
            ["Thing.Awake pos=5 child=True", "Thing.OnEnable", "child.Awake pos=5 child=True", "child.OnEnable"],
            beforeFrame);
        Assert.Equal(["Thing.Start", "child.Start"], Probe.Journal.Skip(4));
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated()
    {
        using var host = new HeadlessHost();
        Probe.Journal.Clear();
        var template = new Template("Sleeper", () =>
        {
            var o = new SceneObject("s");
            // Must come before AddComponent, so that the probe joins an object that is already
            // inactive and does not wake there.
            o.SetActive(false);
            o.AddComponent<Probe>();
            return o;
        });

        var made = SceneObject.Instantiate(template);
        host.Frame();
        Assert.Empty(Probe.Journal);

        made.SetActive(true);
        host.Frame();
        Assert.Equal(["Sleeper.Awake pos=0 child=False", "Sleeper.OnEnable", "Sleeper.Start"], Probe.Journal);
    }

    [Fact]
    public void An_object_put_away_before_its_first_frame_starts_once_when_it_comes_back()
    {
        using var host = new HeadlessHost();
        Probe.Journal.Clear();

        var made = SceneObject.Instantiate(RootWithChild());
        // The object has woken but not started, so its Start is still owed while it is away.
        made.SetActive(false);
        host.RunFrames(3);
        Assert.DoesNotContain("Thing.Start", Probe.Journal);

        made.SetActive(true);
        host.Frame();
        // A second trip through inactive and active must not bring another Start.
        made.SetActive(false);
        made.SetActive(true);
        host.RunFrames(2);
        Assert.Equal(["Thing.Start", "child.Start"], Probe.Journal.Where(line => line.EndsWith(".Start", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_destroyed_object_reads_as_absent_at_once_and_is_torn_down_at_the_end_of_the_phase()
    {
        using var host = new HeadlessHost();
        Probe.Journal.Clear();
        var made = SceneObject.Instantiate(RootWithChild());
        var child = made.Transform.Find("child")!.SceneObject;
        host.Frame();
        Probe.Journal.Clear();

        // Destroy is called between frames, so the objects read as dead straight away while
        // OnDestroy waits for the next frame. The child goes with its root, and OnDestroy runs for
        // the root first.
        SceneObject.Destroy(made);

        Assert.False(made.IsAlive);
        Assert.False(child.IsAlive);
        Assert.Null(SceneObject.Find("child"));
        Assert.Null(SceneObject.FindObjectOfType<Probe>());
        Assert.Empty(Probe.Journal);

        host.Frame();
        Assert.Equal(["Thing.OnDestroy alive=False", "child.OnDestroy alive=False"], Probe.Journal);
    }

    [Fact]
    public void A_timed_destroy_counts_scaled_time()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var target = new SceneObject("t");
        SceneObject.Destroy(target, 0.5f);

        Time.TimeScale = 0f;
        // Ten frames at scale 0 would be a full second of unscaled time, twice the delay.
        host.RunFrames(10);
        Assert.True(target.IsAlive);

        Time.TimeScale = 1f;
        // Four frames bring 0.4 s of the 0.5 s, and two more bring 0.6 s, so the test does not
        // hang on the exact frame where 0.5 is reached.
        host.RunFrames(4);
        Assert.True(target.IsAlive);
        host.RunFrames(2);
        Assert.False(target.IsAlive);
    }

    [Fact]
    public void Disabling_and_deactivating_call_OnDisable_once_and_enable_again()
    {
        using var host = new HeadlessHost();
        var r = new SceneObject("r").AddComponent<Recorder>();
        var parent = new SceneObject("p");
        r.Transform.SetParent(parent.Transform);

        // The behaviour runs only while it is enabled and its parents are active. The first change
        // stops it and the last one lets it run again; the two between alter nothing, so they add
        // no entry.
        r.Enabled = false;
        parent.SetActive(false);
        r.Enabled = true;
        parent.SetActive(true);

        Assert.Equal(["r.Awake@0", "r.OnEnable@0", "r.OnDisable@0", "r.OnEnable@0"], r.Journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_behaviour_destroyed_earlier_in_a_walk_is_not_updated_in_that_walk(bool destroyObject)
    {
        using var host = new HeadlessHost();
        // Made first so that it updates before the victim; otherwise the victim's own update would
        // already have run in that frame.
        var killer = new SceneObject("killer").AddComponent<Recorder>();
        var victim = new SceneObject("victim").AddComponent<Recorder>();
        victim.Label = "victim";
        host.Frame();
        victim.Journal.Clear();
        killer.OnUpdate = _ =>
        {
            if (destroyObject)
                SceneObject.Destroy(victim.SceneObject);
            else
                SceneObject.Destroy(victim);
        };

        host.Frame();

        Assert.DoesNotContain(victim.Journal, e => e.StartsWith("victim.Update", StringComparison.Ordinal));
        Assert.DoesNotContain(victim.Journal, e => e.StartsWith("victim.LateUpdate", StringComparison.Ordinal));
        // The teardown belongs to frame 2, the same frame in which the killer called Destroy.
        Assert.Contains("victim.OnDestroy@2", victim.Journal);
    }
}
