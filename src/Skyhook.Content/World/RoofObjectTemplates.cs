using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.World;

/// <summary>
/// Things standing on roofs: the crate every roof places twice, the stage barrier, and the bomb. Crates and
/// barriers come apart into a few small debris chunks; the bomb explodes. Bombs carry their own tag, so one bomb's blast
/// does not set off another. Only the bomb can hurt the runner, so only the bomb glows red: crates and barriers are
/// plain unpainted wood, and the runner bursts through a barrier standing on the path.
/// </summary>
internal static class RoofObjectTemplates
{
    public const string CrateName = "Obstacle/Crate";
    public const string BarrierName = "Obstacle/Barrier";
    public const string BombName = "Obstacle/Bomb";

    /// <summary>
    /// Mass of one debris chunk. The obstacle's blast is a fixed, very large force, so the mass sets how fast the
    /// chunks leave: about 40 units a second, a short hop at the scale of a roof rather than a shot at the camera.
    /// </summary>
    private const float ChunkMass = 45000f;

    /// <summary>Air drag on a chunk, so it slows and settles near the roof within its short life.</summary>
    private const float ChunkDrag = 1.5f;

    public static Template Crate => new(CrateName, () => BuildBreakable(CrateName, new Vector3(24f, 24f, 24f), Palette.Wood, chunks: 4, chunkSize: 6f));

    public static Template Barrier => new(BarrierName, BuildBarrier);

    /// <summary>The barrier's measures: a wooden sawhorse barricade, two striped boards across two legs.</summary>
    private static readonly Vector3 BarrierSize = new(60f, 18f, 8f);
    private const float BoardHeight = 5f;
    private const float BoardDepth = 3f;
    private const int BoardStripes = 4;

    public static Template Bomb => new(BombName, BuildBomb);

    /// <summary>
    /// A solid shell drawn whole, with a few small debris chunks hidden inside it. The shell goes with the obstacle
    /// when it breaks; the chunks are what is thrown.
    /// </summary>
    private static SceneObject BuildBreakable(string name, Vector3 size, Material material, int chunks, float chunkSize)
    {
        var root = new SceneObject(name) { Tag = "Obstacle" };
        var center = new Vector3(0f, size.Y / 2f, 0f);
        Parts.BoxVolume(root, center, size);
        Shadows.Blob(root, Vector3.Zero, MathF.Max(size.X, size.Z) * 1.25f);
        Parts.Box(root, "Shell", center, size, material);
        var spacing = size.X / chunks;
        for (var i = 0; i < chunks; i++)
        {
            var x = -size.X / 2f + spacing * (i + 0.5f);
            var y = center.Y + (i % 2 == 0 ? -1f : 1f) * chunkSize / 2f;
            var chunk = Parts.Box(root, "Debris", new Vector3(x, y, 0f), new Vector3(chunkSize), material);
            var body = Parts.Kinematic(chunk);
            body.Mass = ChunkMass;
            body.Drag = ChunkDrag;
        }
        var obstacle = root.AddComponent<Obstacle>();
        obstacle._explosion = Parts.Effect(root, "Burst", 0.5f, 1f, "#C8A070");
        return root;
    }

    /// <summary>
    /// A light roadworks barricade: two boards striped in wood and white on a pair of legs, lit like the crates and
    /// glowing nowhere. The debris are plank pieces inside the upper board, thrown when it breaks.
    /// </summary>
    private static SceneObject BuildBarrier()
    {
        var size = BarrierSize;
        var root = new SceneObject(BarrierName) { Tag = "Obstacle" };
        Parts.BoxVolume(root, new Vector3(0f, size.Y / 2f, 0f), size);
        Shadows.Blob(root, Vector3.Zero, size.X * 1.1f);
        var legX = size.X / 2f - 6f;
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Box(root, "Leg", new Vector3(side * legX, size.Y / 2f, -size.Z / 4f), new Vector3(3f, size.Y, 2.5f), Palette.Wood);
            Parts.Box(root, "Leg", new Vector3(side * legX, size.Y / 2f, size.Z / 4f), new Vector3(3f, size.Y, 2.5f), Palette.Wood);
        }
        var upper = size.Y - BoardHeight / 2f;
        Board(root, upper);
        Board(root, size.Y * 0.4f);

        var piece = new Vector3(size.X / 3f - 11f, BoardHeight - 0.4f, BoardDepth - 0.4f);
        for (var i = 0; i < 3; i++)
        {
            var chunk = Parts.Box(root, "Debris", new Vector3((i - 1) * size.X / 3f, upper, 0f), piece, Palette.Wood);
            var body = Parts.Kinematic(chunk);
            body.Mass = ChunkMass;
            body.Drag = ChunkDrag;
        }
        var obstacle = root.AddComponent<Obstacle>();
        obstacle._explosion = Parts.Effect(root, "Burst", 0.5f, 1f, "#C8A070");
        return root;
    }

    /// <summary>One board across the barricade, in stripes of wood and white paint.</summary>
    private static void Board(SceneObject root, float y)
    {
        var stripe = BarrierSize.X / BoardStripes;
        for (var i = 0; i < BoardStripes; i++)
        {
            var x = -BarrierSize.X / 2f + stripe * (i + 0.5f);
            Parts.Box(root, "Board", new Vector3(x, y, 0f), new Vector3(stripe, BoardHeight, BoardDepth), i % 2 == 0 ? Palette.Paint : Palette.Wood);
        }
    }

    private static SceneObject BuildBomb()
    {
        var root = new SceneObject(BombName) { Tag = "Bomb" };
        Parts.BoxVolume(root, new Vector3(0f, 10f, 0f), new Vector3(20f, 20f, 20f));
        Shadows.Blob(root, Vector3.Zero, 26f);
        Parts.Solid(root, "Barrel", MeshKind.Cylinder, new Vector3(0f, 10f, 0f), new Vector3(18f, 20f, 18f), Palette.Danger);
        Parts.Solid(root, "Fuse light", MeshKind.Sphere, new Vector3(0f, 22f, 0f), new Vector3(4f), Palette.Jet);
        var bomb = root.AddComponent<Bomb>();
        bomb._explosion = Parts.Effect(root, "Explosion", 1.2f, 1.5f, "#FF6A1A");
        return root;
    }
}
