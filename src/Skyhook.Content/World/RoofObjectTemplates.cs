using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.World;

/// <summary>
/// Things standing on roofs: the crate every roof places twice, the stage barrier, and the bomb. Crates and
/// barriers come apart into debris bodies; the bomb explodes. Bombs carry their own tag, so one bomb's blast
/// does not set off another.
/// </summary>
internal static class RoofObjectTemplates
{
    public const string CrateName = "Obstacle/Crate";
    public const string BarrierName = "Obstacle/Barrier";
    public const string BombName = "Obstacle/Bomb";

    public static Template Crate => new(CrateName, () => BuildBreakable(CrateName, new Vector3(24f, 24f, 24f), Palette.Wood, pieces: 4));

    public static Template Barrier => new(BarrierName, () => BuildBreakable(BarrierName, new Vector3(60f, 18f, 8f), Palette.Danger, pieces: 3));

    public static Template Bomb => new(BombName, BuildBomb);

    private static SceneObject BuildBreakable(string name, Vector3 size, Material material, int pieces)
    {
        var root = new SceneObject(name) { Tag = "Obstacle" };
        Parts.BoxVolume(root, new Vector3(0f, size.Y / 2f, 0f), size);
        var pieceSize = size with { X = size.X / pieces };
        for (var i = 0; i < pieces; i++)
        {
            var x = -size.X / 2f + pieceSize.X * (i + 0.5f);
            var piece = Parts.Box(root, "Debris", new Vector3(x, size.Y / 2f, 0f), pieceSize, material);
            Parts.Kinematic(piece);
        }
        var obstacle = root.AddComponent<Obstacle>();
        obstacle._explosion = Parts.Effect(root, "Burst", 0.5f, 1f, "#C8A070");
        return root;
    }

    private static SceneObject BuildBomb()
    {
        var root = new SceneObject(BombName) { Tag = "Bomb" };
        Parts.BoxVolume(root, new Vector3(0f, 10f, 0f), new Vector3(20f, 20f, 20f));
        Parts.Solid(root, "Barrel", MeshKind.Cylinder, new Vector3(0f, 10f, 0f), new Vector3(18f, 20f, 18f), Palette.Danger);
        Parts.Solid(root, "Fuse light", MeshKind.Sphere, new Vector3(0f, 22f, 0f), new Vector3(4f), Palette.Jet);
        var bomb = root.AddComponent<Bomb>();
        bomb._explosion = Parts.Effect(root, "Explosion", 1.2f, 1.5f, "#FF6A1A");
        return root;
    }
}
