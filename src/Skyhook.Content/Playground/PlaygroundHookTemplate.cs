/*
 * Assembles a small claw from a shank, three prongs and a named rope mark, all parented to a fresh
 * root on each Build.
 */
using System.Numerics;
using Skyhook.Content.World;
using Skyhook.Engine;

namespace Skyhook.Content.Playground;

/// <summary>The free-aim hooks' head, at the playground's human scale: a small claw with its rope point.</summary>
internal static class PlaygroundHookTemplate
{
    public const string Name = "PlaygroundHook";

    public static Template Template => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        Parts.Solid(root, "Shank", MeshKind.Cylinder, Vector3.Zero, new Vector3(0.12f, 0.4f, 0.12f), Palette.Metal);
        for (var i = 0; i < 3; i++)
        {
            var prong = Parts.Box(root, $"Prong {i + 1}", new Vector3(0f, 0.25f, 0f), new Vector3(0.06f, 0.3f, 0.06f), Palette.Metal);
            // Yaw steps of 120 degrees (0, 120, 240) spread the prongs evenly, each with the same
            // 35-degree tilt.
            prong.Transform.LocalRotation = Rotations.Euler(35f, i * 120f, 0f);
        }
        // Half the shank's 0.4 length below centre, at its lower end.
        Parts.Mark(root, "RopeConnectionPoint", new Vector3(0f, -0.2f, 0f));
        return root;
    }
}
