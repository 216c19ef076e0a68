/*
 * Builds the flash shapes under a gun's muzzle mark and hands them, with the gun's GGun, to a
 * MuzzleFlash component on the same gun.
 */
using System.Numerics;
using Skyhook.Content.World;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Player;

/// <summary>The flash at a pistol's muzzle: a hot core and a four-point star, unlit so it burns through any light.</summary>
internal static class MuzzleFlashes
{
    private static readonly Material Core = Parts.Flat("Muzzle core", "#FFF8D8");
    private static readonly Material Star = Parts.Flat("Muzzle star", "#FFB43C");

    /// <summary>
    /// The gun needs its "Muzzle" child, as HeroFigure makes it, and its GGun before this call,
    /// because both are looked up once, here.
    /// </summary>
    public static void Attach(SceneObject gun)
    {
        var muzzle = gun.Transform.Find("Muzzle")!;
        var flash = new SceneObject("Muzzle flash");
        flash.Transform.SetParent(muzzle, false);
        flash.Transform.LocalPosition = new Vector3(0f, 0f, 1.2f);
        Parts.Solid(flash, "Core", MeshKind.Sphere, Vector3.Zero, new Vector3(2.6f, 2.6f, 3.6f), Core);
        // Two bars crossed at right angles give the four points; the third box stretches the star
        // forward along the barrel.
        Parts.Box(flash, "Star", Vector3.Zero, new Vector3(7f, 0.8f, 0.8f), Star);
        Parts.Box(flash, "Star", Vector3.Zero, new Vector3(0.8f, 7f, 0.8f), Star);
        Parts.Box(flash, "Star", new Vector3(0f, 0f, 2f), new Vector3(0.9f, 0.9f, 6f), Star);
        var component = gun.AddComponent<MuzzleFlash>();
        component.Gun = gun.GetComponent<GGun>();
        component.Flash = flash;
    }
}
