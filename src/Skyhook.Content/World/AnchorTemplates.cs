using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.World;

/// <summary>
/// The flying anchors the hook catches and the bonus rings before a finish. Their trigger volumes are wide
/// enough that a swing on a rope hung from them passes through.
/// </summary>
internal static class AnchorTemplates
{
    public const string AnchorName = "Anchor";
    public const string RingName = "BonusRing";
    public const float AnchorTriggerRadius = 45f;
    public const float RingTriggerRadius = 60f;

    private static readonly Material Halo = Unlit(Parts.Lit("Anchor halo", "#5CEBFF"));

    private static readonly Material[] RingColours =
    [
        Parts.Glowing("Ring x2", "#3FB7FF"),
        Parts.Glowing("Ring x4", "#B35CFF"),
        Parts.Glowing("Ring x6", "#FFB03F"),
    ];

    public static Template Anchor => new(AnchorName, BuildAnchor);

    public static Template Ring => new(RingName, BuildRing);

    private static SceneObject BuildAnchor()
    {
        var root = new SceneObject(AnchorName) { Tag = "CanGrapple" };
        // A glowing drone inside a wide halo ring turned to the runner: from far down the row it reads as a target.
        Parts.Solid(root, "Drone", MeshKind.Sphere, Vector3.Zero, new Vector3(16f), Palette.Anchor);
        var halo = Parts.Solid(root, "Halo", MeshKind.Torus, Vector3.Zero, new Vector3(44f, 6f, 44f), Halo);
        halo.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Box(root, "Rotor arm", new Vector3(side * 14f, 9f, 0f), new Vector3(18f, 1.5f, 2.5f), Palette.DarkMetal);
            Parts.Solid(root, "Rotor", MeshKind.Cylinder, new Vector3(side * 24f, 10f, 0f), new Vector3(14f, 0.8f, 14f), Palette.Metal);
        }
        Parts.Solid(root, "Hook eye", MeshKind.Torus, new Vector3(0f, -11f, 0f), new Vector3(8f), Palette.Metal);
        AddTrigger(root, AnchorTriggerRadius);
        root.AddComponent<GrappleConnector>();
        return root;
    }

    private static SceneObject BuildRing()
    {
        var root = new SceneObject(RingName) { Tag = "CanGrapple" };
        var ring = Parts.Solid(root, "Ring", MeshKind.Torus, Vector3.Zero, new Vector3(40f, 40f, 8f), RingColours[0]);
        ring.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var label = new SceneObject("Label");
        label.Transform.SetParent(root.Transform, false);
        label.Transform.LocalPosition = new Vector3(0f, 32f, 0f);
        var text = label.AddComponent<WorldLabel>();
        AddTrigger(root, RingTriggerRadius);

        var connector = root.AddComponent<GrappleConnector>();
        connector._isBonus = true;
        connector._ring = ring.GetComponent<MeshRenderer>();
        connector._text = text;
        connector._materials = RingColours;
        return root;
    }

    private static Material Unlit(Material material)
    {
        material.Unlit = true;
        return material;
    }

    private static void AddTrigger(SceneObject root, float radius)
    {
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
    }
}
