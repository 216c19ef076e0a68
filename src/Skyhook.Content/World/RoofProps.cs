using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>Rooftop props that only dress a roof: no collider, so shots and runners pass them by. Each sits on a contact shadow.</summary>
internal static class RoofProps
{
    public static void Vent(SceneObject roof, Vector3 at)
    {
        Shadows.Blob(roof, at, 30f);
        Parts.Box(roof, "Vent", at + new Vector3(0f, 6f, 0f), new Vector3(16f, 12f, 22f), Palette.Metal);
        Parts.Solid(roof, "Vent fan", MeshKind.Cylinder, at + new Vector3(0f, 13f, 0f), new Vector3(11f, 2f, 11f), Palette.DarkMetal);
    }

    public static void WaterTank(SceneObject roof, Vector3 at)
    {
        Shadows.Blob(roof, at, 34f);
        foreach (var (x, z) in new[] { (-7f, -7f), (7f, -7f), (-7f, 7f), (7f, 7f) })
            Parts.Box(roof, "Tank leg", at + new Vector3(x, 6f, z), new Vector3(1.6f, 12f, 1.6f), Palette.DarkMetal);
        Parts.Solid(roof, "Water tank", MeshKind.Cylinder, at + new Vector3(0f, 26f, 0f), new Vector3(22f, 28f, 22f), Palette.Wood);
        Parts.Solid(roof, "Tank hoop", MeshKind.Cylinder, at + new Vector3(0f, 22f, 0f), new Vector3(22.6f, 1.5f, 22.6f), Palette.DarkMetal);
        Parts.Solid(roof, "Tank lid", MeshKind.Sphere, at + new Vector3(0f, 40f, 0f), new Vector3(22f, 8f, 22f), Palette.DarkMetal);
    }

    /// <summary>A mast with a red beacon on top that glows, so roofs read from far down the row.</summary>
    public static void Antenna(SceneObject roof, Vector3 at)
    {
        Shadows.Blob(roof, at, 10f);
        Parts.Solid(roof, "Antenna", MeshKind.Cylinder, at + new Vector3(0f, 30f, 0f), new Vector3(1.4f, 60f, 1.4f), Palette.Metal);
        Parts.Box(roof, "Antenna bar", at + new Vector3(0f, 48f, 0f), new Vector3(12f, 1f, 1f), Palette.Metal);
        Parts.Solid(roof, "Beacon", MeshKind.Sphere, at + new Vector3(0f, 61f, 0f), new Vector3(3.5f), Palette.Beacon);
    }
}
