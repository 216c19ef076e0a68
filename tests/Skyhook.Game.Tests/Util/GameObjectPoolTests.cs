/*
 * Exercises a pool of inactive scene objects, with a template and settings that each test writes
 * straight into the pool's fields. MakePool can set those fields after AddComponent because the
 * pool reads them at start-up, which comes with the first frame or inside the first Get, whichever
 * is earlier. An instance counts as free while it is inactive, so the tests drive reuse through
 * SetActive, ReleaseAll and Destroy, and watch the order and size of Items. Each test needs a live
 * HeadlessHost before it builds a scene object.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Util;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters because
/// the engine keeps static state.
/// </summary>
[Collection("Game")]
public sealed class GameObjectPoolTests
{
    /// <summary>
    /// Layer 3, scale 2 and a 90 degree turn all differ from the defaults and from the owner's
    /// layer 5, so an assertion can tell where a value came from.
    /// </summary>
    private static readonly Template Spark = new("Spark", static () =>
    {
        var root = new SceneObject() { Layer = 3 };
        root.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        root.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        return root;
    });

    private static GameObjectPool MakePool(int cacheCount, bool withRoot = true)
    {
        var owner = new SceneObject("Pool") { Layer = 5 };
        var pool = owner.AddComponent<GameObjectPool>();
        pool._prefab = Spark;
        pool._cacheCount = cacheCount;
        pool._root = withRoot ? owner.Transform : null;
        return pool;
    }

    [Fact]
    public void Start_up_fills_the_cache_and_gets_reuse_it_in_order_before_growing()
    {
        using var host = new HeadlessHost();
        var pool = MakePool(3);
        host.Frame();

        Assert.Equal(3, pool.Items.Count);
        Assert.All(pool.Items, item => Assert.False(item!.ActiveSelf));
        // Three calls take the three cached instances. None is free afterwards, so the next call
        // has to append a new one at index 3.
        var got = new[] { pool.Get(), pool.Get(), pool.Get() };
        Assert.Equal(pool.Items, got);
        Assert.All(got, item => Assert.True(item!.ActiveSelf));

        var fourth = pool.Get();
        Assert.Equal(4, pool.Items.Count);
        Assert.Same(fourth, pool.Items[3]);

        // Switching an instance off is enough to free it; no release call is needed.
        got[1]!.SetActive(false);
        Assert.Same(got[1], pool.Get());
    }

    [Fact]
    public void The_first_get_runs_start_up_before_the_first_frame()
    {
        using var host = new HeadlessHost();
        var pool = MakePool(2);

        var first = pool.Get();

        Assert.Equal(2, pool.Items.Count);
        Assert.Same(pool.Items[0], first);
        Assert.False(pool.Items[1]!.ActiveSelf);
    }

    [Fact]
    public void A_derived_pool_starts_inside_its_first_get_and_only_once()
    {
        using var host = new HeadlessHost();
        var pool = new SceneObject("Pool").AddComponent<CountingPool>();
        pool._prefab = Spark;
        pool._cacheCount = 2;

        pool.Get();
        Assert.Equal(1, pool.Starts);
        Assert.Equal(2, pool.Items.Count);
        // The host would normally start the component in these frames, so a start-up forced by Get
        // must be remembered.
        host.RunFrames(2);

        Assert.Equal(1, pool.Starts);
    }

    [Fact]
    public void An_instance_destroyed_from_outside_is_replaced_in_its_slot()
    {
        using var host = new HeadlessHost();
        var pool = MakePool(2);
        var doomed = pool.Get()!;
        SceneObject.Destroy(doomed);
        // The frame lets the destruction take effect before the pool looks at slot 0 again.
        host.Frame();

        var fresh = pool.Get()!;

        Assert.NotSame(doomed, fresh);
        Assert.True(fresh.IsAlive);
        Assert.Same(fresh, pool.Items[0]);
        Assert.Equal(2, pool.Items.Count);
    }

    [Fact]
    public void Get_under_a_parent_keeps_the_world_pose_and_release_brings_it_home()
    {
        using var host = new HeadlessHost();
        var pool = MakePool(1);
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector3(10f, 0f, 0f);

        var item = pool.Get(holder.Transform)!;
        Assert.Same(holder.Transform, item.Transform.Parent);
        // The world position stays at zero although the parent stands at x = 10, so the local
        // position must have become -10.
        Assert.Equal(Vector3.Zero, item.Transform.Position);

        pool.ReleaseAll();
        Assert.Same(pool.Root, item.Transform.Parent);
        Assert.False(item.ActiveSelf);
    }

    [Theory]
    [InlineData(GameObjectPool.PoolLayerType.Root, true, 5)]
    [InlineData(GameObjectPool.PoolLayerType.Root, false, 3)]
    [InlineData(GameObjectPool.PoolLayerType.Prefab, true, 3)]
    [InlineData(GameObjectPool.PoolLayerType.None, true, 3)]
    public void New_instances_take_their_layer_by_the_pool_rule(GameObjectPool.PoolLayerType rule, bool withRoot, int layer)
    {
        using var host = new HeadlessHost();
        // With nothing cached, Get creates the instance itself, after the rule below is set.
        // Without a root, the Root rule falls back to the template's layer 3.
        var pool = MakePool(0, withRoot);
        pool._layer = rule;

        Assert.Equal(layer, pool.Get()!.Layer);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Scale_and_rotation_come_from_the_template_only_when_asked(bool prefabScale, bool prefabRotate)
    {
        using var host = new HeadlessHost();
        var pool = MakePool(0);
        pool._prefabScale = prefabScale;
        pool._prefabRotate = prefabRotate;

        var item = pool.Get()!.Transform;

        Assert.Equal(prefabScale ? new Vector3(2f, 2f, 2f) : Vector3.One, item.LocalScale);
        Assert.Equal(prefabRotate ? 90f : 0f, item.LocalEulerAngles.Y, 3);
        Assert.Equal(Vector3.Zero, item.LocalPosition);
    }

    /// <summary>A pool that counts its start-ups on top of the usual fill.</summary>
    private sealed class CountingPool : GameObjectPool
    {
        public int Starts { get; private set; }

        protected override void Start()
        {
            // Counts before the base fill, so a second start-up would show as 2.
            Starts++;
            base.Start();
        }
    }
}
