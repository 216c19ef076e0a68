using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>
/// Window grids on tower faces: one lit panel per face, cut into windows by a few dark floor bands and frames laid
/// over it. A grid costs a dozen box instances, all drawn in the one instanced call of the box mesh.
/// </summary>
internal static class Facades
{
    private const float Proud = 0.6f;
    private const float BandHeight = 12f;
    private const float FrameWidth = 8f;

    /// <summary>The grids of a background tower: the face turned to the street (<paramref name="towardsStreet"/> is its x sign) and the near face.</summary>
    public static void Tower(SceneObject parent, Vector3 centre, Vector3 size, float towardsStreet, LevelPalette palette)
    {
        var lift = new Vector3(0f, size.Y * 0.05f, 0f);
        var tall = size.Y * 0.8f;
        Grid(parent, centre + lift + new Vector3(towardsStreet * size.X / 2f, 0f, 0f), new Vector3(towardsStreet, 0f, 0f), size.Z * 0.8f, tall, 6, 4, palette);
        Grid(parent, centre + lift - new Vector3(0f, 0f, size.Z / 2f), -Vector3.UnitZ, size.X * 0.8f, tall, 6, 3, palette);
    }

    /// <summary>
    /// A grid on the face through <paramref name="surface"/> facing <paramref name="outward"/> (±x or −z):
    /// <paramref name="span"/> wide, <paramref name="tall"/> high, in <paramref name="floors"/> rows and <paramref name="columns"/> columns.
    /// </summary>
    public static void Grid(SceneObject parent, Vector3 surface, Vector3 outward, float span, float tall, int floors, int columns, LevelPalette palette)
    {
        var alongZ = MathF.Abs(outward.X) > 0.5f;
        Parts.Box(parent, "Windows", surface + outward * Proud, Flat(span, tall, alongZ), palette.Window);
        var front = surface + outward * (Proud * 2f);
        for (var floor = 1; floor < floors; floor++)
        {
            var y = -tall / 2f + tall * floor / floors;
            Parts.Box(parent, "Floor band", front + new Vector3(0f, y, 0f), Flat(span, BandHeight, alongZ), palette.Mullion);
        }
        for (var column = 1; column < columns; column++)
        {
            var across = -span / 2f + span * column / columns;
            var offset = alongZ ? new Vector3(0f, 0f, across) : new Vector3(across, 0f, 0f);
            Parts.Box(parent, "Window frame", front + offset, Flat(FrameWidth, tall, alongZ), palette.Mullion);
        }
    }

    private static Vector3 Flat(float across, float tall, bool alongZ) => alongZ ? new Vector3(1f, tall, across) : new Vector3(across, tall, 1f);
}
