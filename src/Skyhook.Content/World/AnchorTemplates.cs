using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.World;

/// <summary>
/// The flying anchors the hook catches and the bonus rings before a finish. Each carries a trigger volume that
/// pays the bonus: a tall column hanging under it, since a swing on a rope from the anchor passes under the
/// anchor at the bottom of its arc whatever the rope's length, while the player never comes near the anchor
/// itself. The volume sits on the anchors' layer, which touches only the player.
/// </summary>
internal static class AnchorTemplates
{
    public const string AnchorName = "Anchor";
    public const string RingName = "BonusRing";

    /// <summary>The bonus column: its width across the row, its depth along it, and how far it reaches down.</summary>
    public static readonly Vector3 BonusColumn = new(240f, 520f, 80f);

    /// <summary>How far above the anchor the column starts.</summary>
    private const float ColumnTop = 20f;

    private static readonly Material Halo = Parts.Flat("Anchor halo", "#5CEBFF");

    private static readonly Color RingLabelColour = Color.FromHex("#141B33");

    private static readonly Material[] RingColours =
    [
        Parts.Flat("Ring x2", "#3FB7FF"),
        Parts.Flat("Ring x4", "#B35CFF"),
        Parts.Flat("Ring x6", "#FFB03F"),
    ];

    public static Template Anchor => new(AnchorName, BuildAnchor);

    public static Template Ring => new(RingName, BuildRing);

    private static SceneObject BuildAnchor()
    {
        var root = new SceneObject(AnchorName) { Tag = "CanGrapple", Layer = PlayerLayers.Anchor };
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
        AddBonusColumn(root);
        root.AddComponent<GrappleConnector>();
        return root;
    }

    private static SceneObject BuildRing()
    {
        var root = new SceneObject(RingName) { Tag = "CanGrapple", Layer = PlayerLayers.Anchor };
        // Upright and turned to the runner, so it reads as a ring to fly through rather than a dash on the sky.
        var ring = Parts.Solid(root, "Ring", MeshKind.Torus, Vector3.Zero, new Vector3(56f, 10f, 56f), RingColours[0]);
        ring.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var label = new SceneObject("Label");
        label.Transform.SetParent(root.Transform, false);
        label.Transform.LocalPosition = new Vector3(0f, 46f, 0f);
        // What the ring pays, written by the HUD: large enough to read from the roof before it, dark against the sky.
        var text = label.AddComponent<WorldLabel>();
        text.Size = 16f;
        text.Color = RingLabelColour;
        AddBonusColumn(root);

        var connector = root.AddComponent<GrappleConnector>();
        connector._isBonus = true;
        connector._ring = ring.GetComponent<MeshRenderer>();
        connector._text = text;
        connector._materials = RingColours;
        return root;
    }

    private static void AddBonusColumn(SceneObject root) =>
        Parts.BoxVolume(root, new Vector3(0f, ColumnTop - BonusColumn.Y / 2f, 0f), BonusColumn, trigger: true);
}
