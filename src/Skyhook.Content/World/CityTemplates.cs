using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>
/// A block of background city, 3300 units long around its pivot: rows of glass towers in the level's colours, their
/// street-side and near faces framed into window grids, on both sides of the street the stage runs over, the street far below, and the kill volume tagged "Level" between the two,
/// under every roof of the block. The level generator lays three blocks end to end and moves the one left
/// behind to the front, so the volume runs under the whole stage.
/// </summary>
internal static class CityTemplates
{
    public const string BlockName = "City/Block";
    public const string GroundName = "City/Ground";
    public const float BlockLength = 3300f;
    public const float KillVolumeTop = -150f;
    private const float StreetLevel = -900f;
    private const float KillVolumeDepth = 200f;
    private const float KillVolumeWidth = 3000f;
    private const int TowersPerSide = 22;

    public static Template Block => new(BlockName, BuildBlock);

    public static Template Ground => new(GroundName, BuildGround);

    private static SceneObject BuildBlock()
    {
        var root = new SceneObject(BlockName);
        var palette = LevelPalettes.Current;
        var random = new Random(3300);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < TowersPerSide; i++)
            {
                var z = -BlockLength / 2f + (i + 0.5f) * BlockLength / TowersPerSide;
                var width = 90f + (float)random.NextDouble() * 80f;
                var height = 500f + (float)random.NextDouble() * 900f;
                var x = side * (350f + (float)random.NextDouble() * 500f);
                var frame = i % 3 == 0 ? palette.DarkWall : palette.Wall;
                var tower = Parts.Box(root, "Tower", new Vector3(x, StreetLevel + height / 2f, z), new Vector3(width, height, width), palette.Window);
                Facades.Tower(root, tower.Transform.LocalPosition, new Vector3(width, height, width), -side, frame);
            }
        }
        Parts.Box(root, "Street", new Vector3(0f, StreetLevel, 0f), new Vector3(KillVolumeWidth, 2f, BlockLength), Palette.Street);

        var killVolume = new SceneObject("Kill volume") { Tag = "Level" };
        killVolume.Transform.SetParent(root.Transform, false);
        Parts.BoxVolume(killVolume, new Vector3(0f, KillVolumeTop - KillVolumeDepth / 2f, 0f), new Vector3(KillVolumeWidth, KillVolumeDepth, BlockLength), trigger: true);
        return root;
    }

    private static SceneObject BuildGround()
    {
        var root = new SceneObject(GroundName);
        Parts.Box(root, "Street", new Vector3(0f, StreetLevel, 0f), new Vector3(KillVolumeWidth, 2f, BlockLength), Palette.Street);
        return root;
    }
}
