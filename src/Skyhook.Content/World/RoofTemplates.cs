using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.World;

/// <summary>
/// The buildings the player runs over. Each roof's pivot is the middle of its near edge at roof level; the
/// roof runs along +z for its length, the tower drops well below the kill volume, and the end marker sits
/// on the far edge. Enemies stand in the far part of the roof, far enough from where the player stops to
/// shoot (a quarter of the way along) to give a fair fight.
/// </summary>
internal static class RoofTemplates
{
    public const float TowerDepth = 900f;
    private const float RoofSlab = 4f;
    private const float PathEndMargin = 20f;
    private const float WindowDepth = 480f;
    private const float ParapetHeight = 5f;
    private const float ParapetWidth = 3f;

    public static readonly RoofShape Start = new("Building/Start", 600f, 140f, "#8C8A86", Enemies: true, Details: 2);
    public static readonly RoofShape RoofA = new("Building/Roof A", 600f, 130f, "#7E858C", Enemies: true, Details: 2);
    public static readonly RoofShape RoofB = new("Building/Roof B", 750f, 160f, "#8A7D70", Enemies: true, Details: 3);
    public static readonly RoofShape RoofC = new("Building/Roof C", 900f, 120f, "#6D7A84", Enemies: true, Details: 4);
    public static readonly RoofShape Finish = new("Building/Finish", 450f, 150f, "#7A8A7A", Enemies: false, Details: 1);

    public static IEnumerable<RoofShape> All => [Start, RoofA, RoofB, RoofC, Finish];

    public static Template Template(RoofShape shape) => new(shape.Name, () => Build(shape));

    private static SceneObject Build(RoofShape shape)
    {
        var root = new SceneObject(shape.Name) { Tag = "Floor" };
        var length = shape.Length;
        var width = shape.Width;
        var wall = Parts.Lit("Wall", shape.WallHex);

        Parts.Box(root, "Tower", new Vector3(0f, -TowerDepth / 2f - RoofSlab, length / 2f), new Vector3(width, TowerDepth, length), LevelPalettes.Current.Window);
        var slab = Parts.Box(root, "Roof", new Vector3(0f, -RoofSlab / 2f, length / 2f), new Vector3(width, RoofSlab, length), Palette.Roof);
        Parts.BoxVolume(root, new Vector3(0f, -TowerDepth / 2f, length / 2f), new Vector3(width, TowerDepth, length));
        AddWindows(root, shape, wall);
        AddEdges(root, shape);
        AddDetails(root, shape);
        if (!shape.Enemies)
            Parts.Box(root, "Finish flag", new Vector3(0f, 30f, length - 30f), new Vector3(6f, 60f, 6f), Palette.FinishFlag);

        var building = root.AddComponent<Building>();
        building._ender = Parts.Mark(root, "Ender", new Vector3(0f, 0f, length));
        building._groudedPoints =
        [
            Parts.Mark(root, "Grounded 0", new Vector3(0f, 0f, PathEndMargin)),
            Parts.Mark(root, "Grounded 1", new Vector3(0f, 0f, length * 0.25f)),
            Parts.Mark(root, "Grounded 2", new Vector3(0f, 0f, length * 0.5f)),
            Parts.Mark(root, "Grounded 3", new Vector3(0f, 0f, length * 0.75f)),
            Parts.Mark(root, "Grounded 4", new Vector3(0f, 0f, length - PathEndMargin)),
        ];
        building._enemyPoints = shape.Enemies
            ?
            [
                Parts.Mark(root, "Enemy 0", new Vector3(-width * 0.25f, 0f, length * 0.8f)),
                Parts.Mark(root, "Enemy 1", new Vector3(0f, 0f, length * 0.85f)),
                Parts.Mark(root, "Enemy 2", new Vector3(width * 0.25f, 0f, length * 0.9f)),
            ]
            : [];
        building._obstaclePoints =
        [
            Parts.Mark(root, "Obstacle 0", new Vector3(-width * 0.3f, 0f, length * 0.4f)),
            Parts.Mark(root, "Obstacle 1", new Vector3(width * 0.3f, 0f, length * 0.55f)),
        ];
        building._reColoring = [slab.GetComponent<MeshRenderer>()!];
        return root;
    }

    /// <summary>Window grids in the roof's wall colour down both long sides of the glass tower and across its near face, the one seen over a gap.</summary>
    private static void AddWindows(SceneObject root, RoofShape shape, Material wall)
    {
        var centre = new Vector3(0f, -RoofSlab - WindowDepth / 2f, shape.Length / 2f);
        var columns = (int)(shape.Length / 160f);
        foreach (var side in new[] { -1f, 1f })
            Facades.Grid(root, centre + new Vector3(side * shape.Width / 2f, 0f, 0f), new Vector3(side, 0f, 0f), shape.Length, WindowDepth, 5, columns, wall);
        Facades.Grid(root, centre with { Z = 0f }, -Vector3.UnitZ, shape.Width, WindowDepth, 5, 2, wall);
    }

    /// <summary>A low light parapet around the roof, so its edge reads against the street far below.</summary>
    private static void AddEdges(SceneObject root, RoofShape shape)
    {
        var (w, l) = (shape.Width, shape.Length);
        var y = ParapetHeight / 2f;
        foreach (var side in new[] { -1f, 1f })
            Parts.Box(root, "Parapet", new Vector3(side * (w / 2f - ParapetWidth / 2f), y, l / 2f), new Vector3(ParapetWidth, ParapetHeight, l), Palette.Ledge);
        Parts.Box(root, "Parapet", new Vector3(0f, y, ParapetWidth / 2f), new Vector3(w, ParapetHeight, ParapetWidth), Palette.Ledge);
        Parts.Box(root, "Parapet", new Vector3(0f, y, l - ParapetWidth / 2f), new Vector3(w, ParapetHeight, ParapetWidth), Palette.Ledge);
    }

    /// <summary>Rooftop props along the edges, clear of the walking path, the enemies and the obstacles; none is an obstacle.</summary>
    private static void AddDetails(SceneObject root, RoofShape shape)
    {
        var edge = shape.Width / 2f - 15f;
        for (var i = 0; i < shape.Details; i++)
        {
            var z = shape.Length * (i + 1f) / (shape.Details + 1f);
            var side = i % 2 == 0 ? -1f : 1f;
            RoofProps.Vent(root, new Vector3(side * edge, 0f, z));
        }
        // The tank on the left: the camera follows from the right, where a tall prop would stand in its way.
        RoofProps.WaterTank(root, new Vector3(-edge + 4f, 0f, shape.Length * 0.1f));
        RoofProps.Antenna(root, new Vector3(edge - 2f, 0f, shape.Length * 0.95f));
    }
}

/// <summary>The measures of one roof template.</summary>
internal sealed record RoofShape(string Name, float Length, float Width, string WallHex, bool Enemies, int Details);
