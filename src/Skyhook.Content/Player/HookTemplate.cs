using System.Numerics;
using Skyhook.Content.World;
using Skyhook.Engine;

namespace Skyhook.Content.Player;

/// <summary>The hook head the player shoots at an anchor: a claw with the point the rope ties to.</summary>
internal static class HookTemplate
{
    public const string Name = "DaHook";

    public static Template Template => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        Parts.Solid(root, "Shank", MeshKind.Cylinder, Vector3.Zero, new Vector3(1.2f, 4f, 1.2f), Palette.Metal);
        for (var i = 0; i < 3; i++)
        {
            var prong = Parts.Box(root, $"Prong {i + 1}", new Vector3(0f, 2.5f, 0f), new Vector3(0.6f, 3f, 0.6f), Palette.Metal);
            prong.Transform.LocalRotation = Rotations.Euler(35f, i * 120f, 0f);
        }
        Parts.Mark(root, "RopeConnectionPoint", new Vector3(0f, -2f, 0f));
        return root;
    }
}
