/*
 * Checks that a renderer's own material is separate from the shared one, and that material
 * properties can be reached by name or by identifier. The first test changes one renderer's copy
 * and looks for side effects on the other; the second writes through one kind of key and reads
 * through the other.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class MaterialTests
{
    [Fact]
    public void A_renderer_s_own_material_is_a_copy_that_leaves_the_shared_one_and_its_other_users_alone()
    {
        using var host = new HeadlessHost();
        var shared = new Material("Roof", Color.Red);
        shared.SetColor(Material.EmissionColorProperty, Color.Blue);
        var first = new SceneObject("a").AddComponent<MeshRenderer>();
        var second = new SceneObject("b").AddComponent<MeshRenderer>();
        first.SharedMaterial = shared;
        second.SharedMaterial = shared;

        // Reading Material makes the copy and also puts it in SharedMaterial, so later reads
        // return the same instance.
        var own = first.Material;
        own.Color = Color.Green;

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Material);
        Assert.Same(own, first.SharedMaterial);
        Assert.Equal(Color.Blue, own.GetColor("_EmissionColor"));
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, second.SharedMaterial);

        // Assigning the shared material drops the earlier copy, yet the next read must again give
        // a private one.
        first.Material = shared;
        Assert.NotSame(shared, first.Material);
    }

    [Fact]
    public void Named_colours_and_texture_offsets_are_kept_by_name_and_by_identifier()
    {
        var material = new Material("Glow");
        material.SetColor("_EmissionColor", Color.Yellow);
        material.SetColor("_RimColor", Color.Green);
        var id = Material.PropertyToId("_MainTex");
        material.SetTextureOffset(id, new Vector2(0.5f, 0f));

        Assert.Equal(Color.Yellow, material.EmissionColor);
        Assert.Equal(Color.Green, material.GetColor("_RimColor"));
        Assert.True(material.HasProperty("_RimColor"));
        Assert.False(material.HasProperty("_Missing"));
        // An unset colour reads as black instead of throwing, so HasProperty is the way to tell
        // the two apart.
        Assert.Equal(Color.Black, material.GetColor("_Missing"));
        Assert.Equal(new Vector2(0.5f, 0f), material.GetTextureOffset("_MainTex"));
        Assert.Equal(id, Material.PropertyToId("_MainTex"));
        // The copy constructor carries texture offsets over too.
        Assert.Equal(new Vector2(0.5f, 0f), new Material(material).GetTextureOffset(id));
        Assert.Throws<ArgumentException>(() => Material.PropertyToId(""));
    }
}
