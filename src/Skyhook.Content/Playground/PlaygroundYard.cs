using System.Numerics;
using Skyhook.Content.World;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Playground;

/// <summary>
/// The yard: a wide floor, roofs at several heights, anchors both within the hooks' reach and beyond it, loose
/// crates the hooks pull, balls and crates to throw, and a hoop on the far roof whose volume counts throws.
/// </summary>
internal static class PlaygroundYard
{
    /// <summary>Anchors nearer than this are within the origin hook's reach; the far ones are not.</summary>
    public const float HookRange = 60f;

    private static readonly Material Floor = Parts.Lit("Yard floor", "#6E7D6A");
    private static readonly Material RoofTop = Parts.Lit("Yard roof", "#B9A58A");
    private static readonly Material Wall = Parts.Lit("Yard wall", "#8C8A86");
    private static readonly Material CrateWood = Parts.Lit("Yard crate", "#B07A3E");
    private static readonly Material Ball = Parts.Lit("Yard ball", "#E0483C");
    private static readonly Material Hoop = Parts.Glowing("Yard hoop", "#FFD23A");

    /// <summary>Roofs: centre on the ground (x, z), footprint (width, depth) and height.</summary>
    private static readonly (Vector2 Place, Vector2 Size, float Height)[] Roofs =
    [
        (new(14f, 18f), new(10f, 10f), 3f),
        (new(-16f, 30f), new(12f, 10f), 7f),
        (new(4f, 48f), new(14f, 12f), 11f),
        (new(-12f, 72f), new(18f, 12f), 5f),
        (new(22f, 66f), new(10f, 10f), 15f),
    ];

    /// <summary>Anchors: the first ones within <see cref="HookRange"/> of the start, the last two well beyond it.</summary>
    public static readonly Vector3[] Anchors =
    [
        new(0f, 14f, 22f),
        new(-10f, 18f, 40f),
        new(12f, 22f, 52f),
        new(0f, 40f, 120f),
        new(-30f, 45f, 130f),
    ];

    /// <summary>Foot of the hoop whose volume counts throws.</summary>
    public static readonly Vector3 TargetPosition = new(0f, 0f, 18f);

    public sealed record YardParts(SceneObject Root, List<SceneObject> Throwables, TriggerObject Target);

    public static YardParts Build()
    {
        var root = new SceneObject("Yard");
        Block(root, "Floor", new Vector3(0f, -0.5f, 40f), new Vector3(240f, 1f, 260f), Floor, Floor);
        for (var i = 0; i < Roofs.Length; i++)
        {
            var (place, size, height) = Roofs[i];
            Block(root, $"Roof {i + 1}", new Vector3(place.X, height / 2f, place.Y), new Vector3(size.X, height, size.Y), Wall, RoofTop);
        }
        for (var i = 0; i < Anchors.Length; i++)
            Anchor(root, $"Anchor {i + 1}", Anchors[i]);

        var throwables = new List<SceneObject>
        {
            Crate(root, "Crate 1", new Vector3(-4f, 0.5f, 8f)),
            Crate(root, "Crate 2", new Vector3(5f, 0.5f, 12f)),
            Crate(root, "Crate 3", new Vector3(14f, 3.5f, 18f)),
            BallAt(root, "Ball 1", new Vector3(2f, 0.3f, 4f)),
            BallAt(root, "Ball 2", new Vector3(-2f, 0.3f, 5f)),
        };
        return new YardParts(root, throwables, Target(root, TargetPosition));
    }

    /// <summary>A solid block with a lighter top, so roofs read from above.</summary>
    private static void Block(SceneObject root, string name, Vector3 center, Vector3 size, Material sides, Material top)
    {
        var block = new SceneObject(name) { Tag = "Floor" };
        block.Transform.SetParent(root.Transform, false);
        block.Transform.LocalPosition = center;
        Parts.Box(block, "Sides", Vector3.Zero, size, sides);
        Parts.Box(block, "Top", new Vector3(0f, size.Y / 2f, 0f), new Vector3(size.X + 0.2f, 0.1f, size.Z + 0.2f), top);
        Parts.BoxVolume(block, Vector3.Zero, size);
    }

    private static void Anchor(SceneObject root, string name, Vector3 position)
    {
        var anchor = new SceneObject(name) { Tag = FreeAimGrapple.GrappleTag };
        anchor.Transform.SetParent(root.Transform, false);
        anchor.Transform.LocalPosition = position;
        Parts.Solid(anchor, "Ball", MeshKind.Sphere, Vector3.Zero, new Vector3(1.6f), Palette.Anchor);
        Parts.Solid(anchor, "Ring", MeshKind.Torus, Vector3.Zero, new Vector3(2.6f), Palette.Metal);
        anchor.AddComponent<SphereCollider>().Radius = 1.2f;
    }

    /// <summary>A loose crate: the hooks pull it ("CanGrapple" with a body), and it can be picked up and thrown.</summary>
    private static SceneObject Crate(SceneObject root, string name, Vector3 position)
    {
        var crate = Loose(root, name, position, FreeAimGrapple.GrappleTag, mass: 1f);
        Parts.Box(crate, "Mesh", Vector3.Zero, Vector3.One, CrateWood);
        Parts.BoxVolume(crate, Vector3.Zero, Vector3.One);
        return crate;
    }

    private static SceneObject BallAt(SceneObject root, string name, Vector3 position)
    {
        var ball = Loose(root, name, position, "Untagged", mass: 0.5f);
        Parts.Solid(ball, "Mesh", MeshKind.Sphere, Vector3.Zero, new Vector3(0.6f), Ball);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        return ball;
    }

    private static SceneObject Loose(SceneObject root, string name, Vector3 position, string tag, float mass)
    {
        var item = new SceneObject(name) { Tag = tag, Layer = PlaygroundLayers.Throwable };
        item.Transform.SetParent(root.Transform, false);
        item.Transform.LocalPosition = position;
        var body = item.AddComponent<RigidBody>();
        body.Mass = mass;
        body.Drag = 0.2f;
        var attacher = item.AddComponent<Attacher>();
        attacher._externalParent = root.Transform;
        item.AddComponent<ThrowableObject>()._attacher = attacher;
        return item;
    }

    /// <summary>A hoop on posts with a trigger volume inside it that reports throwables flying through.</summary>
    private static TriggerObject Target(SceneObject root, Vector3 position)
    {
        var target = new SceneObject("Target") { Tag = "Respawn" };
        target.Transform.SetParent(root.Transform, false);
        target.Transform.LocalPosition = position;
        var hoop = Parts.Solid(target, "Hoop", MeshKind.Torus, new Vector3(0f, 4f, 0f), new Vector3(5f, 2f, 5f), Hoop);
        // The ring stands up, facing the player's start.
        hoop.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        Parts.Box(target, "Post L", new Vector3(-2.6f, 2f, 0f), new Vector3(0.2f, 4f, 0.2f), Palette.Metal);
        Parts.Box(target, "Post R", new Vector3(2.6f, 2f, 0f), new Vector3(0.2f, 4f, 0.2f), Palette.Metal);
        Parts.BoxVolume(target, new Vector3(0f, 4f, 0f), new Vector3(4.4f, 4.4f, 2f), trigger: true);
        return target.AddComponent<TriggerObject>();
    }
}
