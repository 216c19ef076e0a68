using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>
/// Towers are built as glass blocks in the level's window colour, and these grids of wall-coloured floor bands and
/// pillars laid over a face cut them into windows. No lit panel covers the wall, so each window pixel is drawn once:
/// the software renderer pays for every pixel it draws over. The grid's thin parts are left out past
/// <see cref="DetailDistance"/>, where the fog has already washed them into the glass.
/// </summary>
internal static class Facades
{
    public const float DetailDistance = 2200f;
    private const float Proud = 0.6f;
    private const float BandHeight = 12f;
    private const float PillarWidth = 10f;

    /// <summary>The grids of a background tower: the face turned to the street (<paramref name="towardsStreet"/> is its x sign) and the near face, and a roof cap.</summary>
    public static void Tower(SceneObject parent, Vector3 centre, Vector3 size, float towardsStreet, Material frame)
    {
        Grid(parent, centre + new Vector3(towardsStreet * size.X / 2f, 0f, 0f), new Vector3(towardsStreet, 0f, 0f), size.Z, size.Y, 4, 2, frame);
        Grid(parent, centre - new Vector3(0f, 0f, size.Z / 2f), -Vector3.UnitZ, size.X, size.Y, 4, 2, frame);
        Parts.Box(parent, "Roof cap", centre + new Vector3(0f, size.Y / 2f + 2f, 0f), new Vector3(size.X + 4f, 4f, size.Z + 4f), frame);
    }

    /// <summary>
    /// A grid on the face through <paramref name="surface"/> facing <paramref name="outward"/> (±x or −z):
    /// <paramref name="span"/> wide and <paramref name="tall"/> high, in <paramref name="floors"/> rows and
    /// <paramref name="columns"/> columns of windows, with pillars at both edges.
    /// </summary>
    public static void Grid(SceneObject parent, Vector3 surface, Vector3 outward, float span, float tall, int floors, int columns, Material frame)
    {
        var alongZ = MathF.Abs(outward.X) > 0.5f;
        var front = surface + outward * Proud;
        for (var floor = 1; floor <= floors; floor++)
        {
            var y = -tall / 2f + tall * floor / floors - BandHeight / 2f;
            Detail(Parts.Box(parent, "Floor band", front + new Vector3(0f, y, 0f), Flat(span, BandHeight, alongZ), frame));
        }
        for (var column = 0; column <= columns; column++)
        {
            var across = -span / 2f + PillarWidth / 2f + (span - PillarWidth) * column / columns;
            var offset = alongZ ? new Vector3(0f, 0f, across) : new Vector3(across, 0f, 0f);
            Detail(Parts.Box(parent, "Pillar", front + offset, Flat(PillarWidth, tall, alongZ), frame));
        }
    }

    private static void Detail(SceneObject part) => part.GetComponent<MeshRenderer>()!.DrawDistance = DetailDistance;

    private static Vector3 Flat(float across, float tall, bool alongZ) => alongZ ? new Vector3(1f, tall, across) : new Vector3(across, tall, 1f);
}
