using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.World;

/// <summary>
/// The player's body until the player rig is built: a capsule tagged "Player" with a kinematic body and the
/// hook component that holds the player's health.
/// </summary>
internal static class PlayerPlaceholder
{
    public const string Name = "Player";
    public const float Height = 20f;

    public static Template Template => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name) { Tag = "Player" };
        var body = root.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, Height / 2f, 0f);
        body.Radius = 4f;
        body.Height = Height;
        Parts.Kinematic(root);
        Parts.Solid(root, "Body", MeshKind.Capsule, new Vector3(0f, Height / 2f, 0f), new Vector3(7f, Height, 5f), Palette.Player);
        root.AddComponent<Grapple_Base>();
        return root;
    }
}
