/*
 * Tests the scene's registry of objects, from which other code fetches components by type.
 * MakeRegistry builds one through a Template, and on waking it installs itself as
 * Sources.Game.References, replacing any earlier one. Get returns the first match and GetAll every
 * match, both by walking the listed objects in order. The last test asks the same questions of the
 * real stage.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Util;

public sealed class SceneReferencesTests
{
    /// <summary>A registry listing two objects, made the way a scene makes it (fields set before it wakes).</summary>
    private static SceneReferences MakeRegistry(out SceneObject first, out SceneObject second)
    {
        // Filled by the factory while Instantiate runs, so both are set by the time they are
        // handed out below.
        SceneObject? a = null, b = null;
        var root = SceneObject.Instantiate(new Template("Registry", () =>
        {
            var registryObject = new SceneObject();
            a = new SceneObject("A");
            a.AddComponent<SceneReferencePointer>();
            a.AddComponent<TriggerObject>();
            b = new SceneObject("B");
            b.AddComponent<TriggerObject>();
            b.AddComponent<TriggerObjectsManager>();
            // The gap in the middle checks that an empty entry is passed over and does not end the
            // search.
            registryObject.AddComponent<SceneReferences>()._objects = [a, null, b];
            return registryObject;
        }));
        first = a!;
        second = b!;
        return root.GetComponent<SceneReferences>()!;
    }

    [Fact]
    public void The_registry_installs_itself_and_hands_out_marked_components_in_list_then_component_order()
    {
        using var host = new HeadlessHost();
        var registry = MakeRegistry(out var a, out var b);

        // Written in full because plain Game would mean the namespace Skyhook.Game here.
        Assert.Same(registry, Sources.Game.References);
        Assert.True(registry.Get<TriggerObject>(out var firstTrigger));
        Assert.Same(a.GetComponent<TriggerObject>(), firstTrigger);
        Assert.True(registry.GetAll<ISceneReference>(out var all));
        Assert.Equal(
            [typeof(SceneReferencePointer), typeof(TriggerObject), typeof(TriggerObject), typeof(TriggerObjectsManager)],
            all.Select(r => r.GetType()));

        var later = MakeRegistry(out _, out _);
        Assert.Same(later, Sources.Game.References);
    }

    [Fact]
    public void Destroyed_components_are_skipped()
    {
        using var host = new HeadlessHost();
        var registry = MakeRegistry(out var a, out var b);
        SceneObject.Destroy(b);
        // Destruction has to take effect first. The registry still lists the object afterwards, so
        // lookups must filter it out.
        host.Frame();

        Assert.False(registry.Get<TriggerObjectsManager>(out var manager));
        Assert.Null(manager);
        // No match gives false together with an empty list, not null.
        Assert.False(registry.GetAll<TriggerObjectsManager>(out var managers));
        Assert.Empty(managers);
        Assert.True(registry.GetAll<TriggerObject>(out var triggers));
        Assert.Equal([a.GetComponent<TriggerObject>()!], triggers);
    }

    [Fact]
    public void The_played_stage_finds_its_camera_helpers_through_the_hub()
    {
        using var host = GameHost.Launched();

        Assert.NotNull(Sources.Game.References);
        Assert.True(Sources.Game.References.Get<SmoothFollow>(out var follow));
        Assert.True(Sources.Game.References.Get<LookAt>(out var look));
        Assert.Same(SceneObject.Find("Player")!.Transform, follow!._target);
        Assert.Equal("Main Camera", look!.Name);
    }
}
