/*
 * Checks what RenderCollector.Collect writes into a RenderList for a given scene: which meshes are
 * drawn, with which colours, and how camera, light, fog, lines and labels are carried over. Each
 * test opens a HeadlessHost, builds its scene with MakeBox and MakeCamera, changes components or
 * RenderSettings, collects, and then reads the list. Boxes are told apart by the translation and
 * scale in their world matrices, so positions and sizes must stay distinct within a test. A camera
 * has to exist before collecting, or the list holds no meshes.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Rendering;

/// <summary>
/// Scene objects and RenderSettings are reached through static state, so tests must not overlap;
/// xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("Engine")]
public sealed class RenderCollectorTests
{
    /// <summary>
    /// The size scales all three axes and nothing is rotated, so a test can read it back from M11
    /// of the world matrix.
    /// </summary>
    private static MeshRenderer MakeBox(string name, Vector3 position, float size = 1f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(size);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        renderer.SharedMaterial = new Material(name, Color.Red);
        return renderer;
    }

    /// <summary>
    /// The camera stays at the default position and looks along positive z, so the z of a box on
    /// the axis is its distance to the camera.
    /// </summary>
    private static Camera MakeCamera()
    {
        var camera = new SceneObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = Color.Blue;
        return camera;
    }

    [Fact]
    public void Only_enabled_renderers_on_live_active_objects_are_drawn()
    {
        using var host = new HeadlessHost();
        MakeCamera();
        var shown = MakeBox("shown", new Vector3(0f, 0f, 10f));
        var disabled = MakeBox("disabled", new Vector3(1f, 0f, 10f));
        var inactive = MakeBox("inactive", new Vector3(2f, 0f, 10f));
        var underInactive = MakeBox("underInactive", new Vector3(3f, 0f, 10f));
        var destroyed = MakeBox("destroyed", new Vector3(4f, 0f, 10f));
        disabled.Enabled = false;
        inactive.SceneObject.SetActive(false);
        // The child itself is left switched on, so only its inactive parent keeps it out of the
        // list.
        underInactive.Transform.SetParent(inactive.Transform, true);
        SceneObject.Destroy(destroyed.SceneObject);
        var list = new RenderList();

        // No frame has run since Destroy, so the destroyed box must already be left out here.
        RenderCollector.Collect(list);
        var draw = Assert.Single(list.Meshes);
        Assert.Equal(shown.Transform.LocalToWorldMatrix, draw.World);
        Assert.Equal(Color.Red, draw.Color);

        host.Frame();
        inactive.SceneObject.SetActive(true);
        RenderCollector.Collect(list);
        // Shown, inactive and underInactive make three. The count also proves that Collect
        // replaces the earlier contents, since appending to the first result would give four.
        Assert.Equal(3, list.Meshes.Count);
        Assert.DoesNotContain(list.Meshes, m => m.World.Translation == destroyed.Transform.Position);
    }

    /// <summary>
    /// The mesh has three parts. With two materials, part 0 takes "one", part 1 takes "two", and
    /// part 2, having no slot of its own, takes the last one, "two" again.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "one" })]
    [InlineData(2, new[] { "one", "two", "two" })]
    [InlineData(3, new[] { "one", "two", "three" })]
    public void A_mesh_of_parts_draws_each_part_with_its_slot_and_the_last_slot_for_the_rest(int slots, string[] drawn)
    {
        using var host = new HeadlessHost();
        MakeCamera();
        var renderer = MakeBox("parts", new Vector3(0f, 0f, 10f));
        renderer.Mesh = Mesh.Combine(Mesh.Box, Mesh.Sphere, Mesh.Cylinder);
        var colours = new Dictionary<string, Color> { ["one"] = Color.Red, ["two"] = Color.Green, ["three"] = Color.Blue };
        renderer.SharedMaterials = [.. colours.Keys.Take(slots).Select(name => new Material(name, colours[name]))];
        var list = new RenderList();

        RenderCollector.Collect(list);

        Assert.Equal(drawn.Select(name => colours[name]), list.Meshes.Select(m => m.Color));
        var meshes = list.Meshes.Select(m => m.Mesh).ToArray();
        // A single material draws the combined mesh once as a whole; only several materials split
        // it into its parts.
        Assert.Equal(slots == 1 ? [renderer.Mesh] : renderer.Mesh.Parts, meshes);
    }

    /// <summary>Names the drawn boxes by where they stand and how big they are.</summary>
    private static string[] DrawnNames(RenderList list) =>
    [
        .. list.Meshes.Select(m => (m.World.M43, m.World.M11) switch
        {
            (900f, _) => "inside fog",
            (1200f, 600f) => "big past fog",
            (1200f, _) => "past fog",
            (-5f, _) => "straddles camera",
            _ => "behind",
        }).Order(StringComparer.Ordinal),
    ];

    [Fact]
    public void Meshes_behind_the_camera_or_past_the_fog_are_left_out_by_their_nearest_surface()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera();
        // The far plane lies well past the boxes at 1200, so the fog end at 1000 decides what is
        // cut.
        camera.Far = 6000f;
        RenderSettings.Fog = true;
        RenderSettings.FogEnd = 1000f;
        MakeBox("inside fog", new Vector3(0f, 0f, 900f));
        // The centre is 200 past the fog end, but at size 600 the near side reaches back inside
        // it, so the box is kept. The box of size 1 at the same spot is not.
        MakeBox("big past fog", new Vector3(0f, 0f, 1200f), size: 600f);
        MakeBox("past fog", new Vector3(0f, 0f, 1200f));
        // The centre is behind the camera, yet the box is large enough to reach in front of it.
        MakeBox("straddles camera", new Vector3(0f, 0f, -5f), size: 20f);
        MakeBox("behind", new Vector3(0f, 0f, -50f));
        var list = new RenderList();

        RenderCollector.Collect(list);
        Assert.Equal(["big past fog", "inside fog", "straddles camera"], DrawnNames(list));

        // Without fog the small box at 1200 comes back, while the one wholly behind the camera
        // stays out.
        RenderSettings.Fog = false;
        RenderCollector.Collect(list);
        Assert.Equal(["big past fog", "inside fog", "past fog", "straddles camera"], DrawnNames(list));
        Assert.False(list.Fog.Enabled);
    }

    [Fact]
    public void A_detail_with_a_draw_distance_is_left_out_beyond_it_and_never_beyond_the_fog()
    {
        using var host = new HeadlessHost();
        MakeCamera().Far = 6000f;
        RenderSettings.Fog = true;
        RenderSettings.FogEnd = 1000f;
        MakeBox("near detail", new Vector3(0f, 0f, 150f)).DrawDistance = 200f;
        MakeBox("far detail", new Vector3(0f, 0f, 300f)).DrawDistance = 200f;
        // A draw distance of 5000 does not lift the fog limit: at 1200 the box is past the fog end
        // of 1000 and is dropped.
        MakeBox("long reach", new Vector3(0f, 0f, 1200f)).DrawDistance = 5000f;
        MakeBox("plain", new Vector3(10f, 0f, 300f));
        var list = new RenderList();

        RenderCollector.Collect(list);

        // Pairs are x and z. The detail at 150 is within its 200 and the one at 300 is not, while
        // the plain box at 300 has no draw distance set and is drawn.
        Assert.Equal([(0f, 150f), (10f, 300f)], list.Meshes.Select(m => (m.World.M41, m.World.M43)).Order());
    }

    [Fact]
    public void Camera_light_fog_lines_and_labels_reach_the_list()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera();
        camera.Transform.Position = new Vector3(0f, 10f, 0f);
        var sun = new SceneObject("sun").AddComponent<Light>();
        // A quarter turn about x points the light straight down. The rotation leaves rounding
        // errors, so the direction is compared within a tolerance.
        sun.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        sun.Intensity = 0.8f;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.Gray;
        var rope = new SceneObject("rope").AddComponent<LineRenderer>();
        // The points are now relative to the rope's transform, so the last one, (0, 2, 1), must
        // arrive in the list moved by (5, 0, 0) as (5, 2, 1).
        rope.UseWorldSpace = false;
        rope.Transform.Position = new Vector3(5f, 0f, 0f);
        rope.SetPositions([Vector3.Zero, Vector3.UnitY, new Vector3(0f, 2f, 1f)]);
        rope.Material = new Material("rope", new Color(0.5f, 0.5f, 0.5f));
        var hidden = new SceneObject("hidden").AddComponent<LineRenderer>();
        hidden.Enabled = false;
        var label = new SceneObject("ring").AddComponent<WorldLabel>();
        label.Text = "x2";
        label.Size = 2f;
        label.Transform.LocalScale = new Vector3(3f);
        var list = new RenderList();

        RenderCollector.Collect(list);

        Assert.True(list.Camera.Exists);
        Assert.Equal(camera.ViewMatrix, list.Camera.View);
        Assert.Equal(Color.Blue, list.Camera.Background);
        Assert.True(Vector3.Distance(-Vector3.UnitY, list.Light.Direction) < 1e-5f);
        Assert.Equal(0.8f, list.Light.Intensity);
        Assert.Equal(RenderSettings.AmbientColor, list.Light.Ambient);
        Assert.Equal(Color.Gray, list.Fog.Color);
        var line = Assert.Single(list.Lines);
        Assert.Equal(3, line.Count);
        Assert.Equal(new Vector3(5f, 2f, 1f), line.Points[2]);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), line.Color);
        var text = Assert.Single(list.Labels);
        // The label's size is multiplied by its transform's scale: 2 times 3 gives 6.
        Assert.Equal(("x2", 6f), (text.Text.ToString(), text.Size));
    }

    [Fact]
    public void Without_a_camera_nothing_is_drawn()
    {
        using var host = new HeadlessHost();
        // This box stands where other tests see one drawn, so only the missing camera can explain
        // an empty list.
        MakeBox("box", new Vector3(0f, 0f, 10f));
        var list = new RenderList();

        RenderCollector.Collect(list);

        Assert.False(list.Camera.Exists);
        Assert.Empty(list.Meshes);
    }
}
