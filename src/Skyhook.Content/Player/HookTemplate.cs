using System.Numerics;
using Skyhook.Content.World;
using Skyhook.Engine;

namespace Skyhook.Content.Player;

/// <summary>The hook head the player shoots at an anchor: a claw with the point the rope ties to.</summary>
internal static class HookTemplate
{
    public const string Name = "DaHook";

    public static Template Template => Sized(Name, 1f);

    /// <summary>The same claw at another size, for a scene built at another scale.</summary>
    public static Template Sized(string name, float scale) => new(name, () => Build(name, scale));

    private static SceneObject Build(string name, float scale)
    {
        var root = new SceneObject(name);
        Parts.Solid(root, "Shank", MeshKind.Cylinder, Vector3.Zero, new Vector3(1.2f, 4f, 1.2f) * scale, Palette.Metal);
        for (var i = 0; i < 3; i++)
        {
            var prong = Parts.Box(root, $"Prong {i + 1}", new Vector3(0f, 2.5f, 0f) * scale, new Vector3(0.6f, 3f, 0.6f) * scale, Palette.Metal);
            prong.Transform.LocalRotation = Rotations.Euler(35f, i * 120f, 0f);
        }
        Parts.Mark(root, "RopeConnectionPoint", new Vector3(0f, -2f, 0f) * scale);
        return root;
    }
}
