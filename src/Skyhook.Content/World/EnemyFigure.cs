using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>
/// The visible body of an enemy under a "Figure" child: legs, jacket with a reflective stripe, head, a cap or a
/// visored helmet, an arm holding the gun forward, and a jet pack on the back. Sizes are for a body
/// <paramref name="height"/> tall (the unit capsule is two units long, so its height scale is half the length);
/// the gun is a direct child of the figure so the shooting clip can kick it.
/// </summary>
internal static class EnemyFigure
{
    public const string Name = "Figure";

    private static readonly Material CapCrown = Parts.Lit("Cap crown", "#141B33");
    private static readonly Material CapBand = Parts.Lit("Cap band", "#F5F5F0");
    private static readonly Material Visor = Parts.Lit("Visor", "#0C0C0E");
    private static readonly Material BossVisor = Parts.Glowing("Boss visor", "#FFD23A");

    public static SceneObject Build(SceneObject root, float height, EnemyLook look, out SceneObject pack, out SceneObject gun)
    {
        var s = look.Scale;
        var figure = new SceneObject(Name);
        figure.Transform.SetParent(root.Transform, false);

        foreach (var side in new[] { -1f, 1f })
            Parts.Solid(figure, "Leg", MeshKind.Capsule, new Vector3(side * 1.7f * s, height * 0.23f, 0f), new Vector3(2.8f * s, height * 0.23f, 2.8f * s), look.Trousers);
        Parts.Solid(figure, "Jacket", MeshKind.Capsule, new Vector3(0f, height * 0.6f, 0f), new Vector3(7.5f * s, height * 0.21f, 5.5f * s), look.Jacket);
        Parts.Solid(figure, "Stripe", MeshKind.Cylinder, new Vector3(0f, height * 0.55f, 0f), new Vector3(7.7f * s, 1.2f * s, 5.7f * s), look.Stripe);
        Parts.Solid(figure, "Head", MeshKind.Sphere, new Vector3(0f, height * 0.86f, 0f), new Vector3(4.6f * s), Palette.Skin);
        if (look.Helmet)
            Helmet(figure, height, s, look);
        else
            Cap(figure, height, s);

        var arm = Parts.Solid(figure, "Arm", MeshKind.Capsule, new Vector3(3.6f * s, height * 0.64f, 2f * s), new Vector3(2f * s, 2.6f * s, 2f * s), look.Jacket);
        arm.Transform.LocalRotation = Rotations.Euler(80f, 0f, 0f);
        gun = Parts.Box(figure, "Weapon", new Vector3(3.6f * s, height * 0.62f, 6f * s), new Vector3(1.6f, 2.2f, 8f) * s, look.Gun);
        Parts.Box(gun, "Tip", new Vector3(0f, 0f, 0.5f), new Vector3(1.1f, 1.1f, 0.12f), look.GunTip);
        Parts.Box(gun, "Grip", new Vector3(0f, -0.7f, -0.25f), new Vector3(0.9f, 0.9f, 0.25f), look.Gun);

        pack = Parts.Box(figure, "Jet pack", new Vector3(0f, height * 0.6f, -4f * s), new Vector3(6f, 8f, 3f) * s, Palette.Metal);
        return figure;
    }

    /// <summary>A dark peaked cap with a white band, so the head reads against the sky and the roofs alike.</summary>
    private static void Cap(SceneObject figure, float height, float s)
    {
        var top = height * 0.86f + 2f * s;
        Parts.Solid(figure, "Cap", MeshKind.Cylinder, new Vector3(0f, top + 0.6f * s, 0f), new Vector3(5.6f * s, 1.8f * s, 5.6f * s), CapCrown);
        Parts.Solid(figure, "Cap band", MeshKind.Cylinder, new Vector3(0f, top - 0.4f * s, 0f), new Vector3(5f * s, 0.8f * s, 5f * s), CapBand);
        Parts.Box(figure, "Cap visor", new Vector3(0f, top - 0.7f * s, 2.6f * s), new Vector3(4.4f * s, 0.4f * s, 2.2f * s), Visor);
    }

    /// <summary>The boss's armoured helmet with a glowing visor and shoulder plates.</summary>
    private static void Helmet(SceneObject figure, float height, float s, EnemyLook look)
    {
        Parts.Solid(figure, "Helmet", MeshKind.Sphere, new Vector3(0f, height * 0.88f, -0.2f * s), new Vector3(5.4f * s), look.Stripe);
        Parts.Box(figure, "Helmet visor", new Vector3(0f, height * 0.87f, 2.3f * s), new Vector3(4f * s, 1.2f * s, 1.2f * s), BossVisor);
        foreach (var side in new[] { -1f, 1f })
            Parts.Solid(figure, "Shoulder plate", MeshKind.Sphere, new Vector3(side * 4.2f * s, height * 0.74f, 0f), new Vector3(3.6f * s, 2.6f * s, 4.2f * s), look.Stripe);
    }
}
