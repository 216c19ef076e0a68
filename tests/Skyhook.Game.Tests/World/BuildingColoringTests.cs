/*
 * Checks that Building.Coloring applies a stage material to the renderers listed in _reColoring.
 * With a single material the renderer takes the stage material itself; with several, only the
 * chosen slot takes on its colours and the other slot is left as it was.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.World;

[Collection("Game")]
public sealed class BuildingColoringTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    public void The_stage_colour_replaces_the_material_or_goes_into_the_chosen_slot_of_a_multi_material_renderer(bool multiMaterial, int slot)
    {
        using var host = new HeadlessHost();
        var walls = new Material("walls", Color.Gray);
        var roof = new Material("roof", Color.White);
        var renderer = new SceneObject("Roof").AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Combine(Mesh.Box, Mesh.Box);
        renderer.SharedMaterials = [walls, roof];
        // Kept asleep: colouring needs no stage, only the renderers.
        var holder = new SceneObject("Building");
        holder.SetActive(false);
        var building = holder.AddComponent<Building>();
        building._reColoring = [renderer];
        building._isMultiMaterial = multiMaterial;
        building._numberMaterial = slot;
        var stage = new Material("stage", Color.Red) { EmissionColor = Color.Blue };

        building.Coloring(stage);

        if (!multiMaterial)
        {
            Assert.Same(stage, renderer.SharedMaterial);
            return;
        }
        var colored = renderer.GetSharedMaterial(slot)!;
        // With two slots, 1 - slot is the other one: 0 gives 1 and 1 gives 0.
        var other = renderer.GetSharedMaterial(1 - slot);
        Assert.Equal((Color.Red, Color.Blue), (colored.Color, colored.EmissionColor));
        Assert.Same(slot == 0 ? roof : walls, other);
        // The materials first assigned must keep their colours, because other renderers could
        // share them. The coloured slot therefore holds a separate material, which is not the
        // stage material either.
        Assert.Equal((Color.Gray, Color.White), (walls.Color, roof.Color));
        Assert.NotSame(stage, colored);
    }
}
