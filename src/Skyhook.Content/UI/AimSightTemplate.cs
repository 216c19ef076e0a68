using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>
/// The game screen's sight for aiming without a mouse: four corner brackets round a dot on a full-screen layer, each
/// bar on a dark one a little larger, so it reads on the pale sky and on the hi-vis jackets alike. Hidden at first.
/// </summary>
internal static class AimSightTemplate
{
    private const float Half = 34f;
    private const float Arm = 22f;
    private const float Thickness = 6f;
    private const float Rim = 4f;

    public static void Add(SceneObject screen)
    {
        var layer = UiKit.Stretched("AimSight", screen.Transform);
        var sight = UiKit.Node("Sight", layer.Transform, Vector2.Zero, Vector2.Zero, new(2f * Half, 2f * Half), UiKit.Center);
        var marks = new List<Image>();
        foreach (var corner in (Vector2[])[new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)])
        {
            var tip = corner * (Half - Thickness / 2f);
            var along = new Vector2(-corner.X * (Arm - Thickness) / 2f, 0f);
            var down = new Vector2(0f, -corner.Y * (Arm - Thickness) / 2f);
            marks.Add(Bar(sight.Transform, tip + along, new(Arm, Thickness)));
            marks.Add(Bar(sight.Transform, tip + down, new(Thickness, Arm)));
        }
        marks.Add(Bar(sight.Transform, Vector2.Zero, new(Thickness + 2f, Thickness + 2f)));
        sight.SetActive(false);
        screen.AddComponent(new AimSight { Layer = layer.GetComponent<UiRect>()!, Sight = sight.GetComponent<UiRect>()!, Marks = [.. marks] });
    }

    private static Image Bar(Transform sight, Vector2 centre, Vector2 size)
    {
        UiKit.Fill(UiKit.Node("Rim", sight, UiKit.Center, centre, size + new Vector2(Rim, Rim)), UiKit.Outline);
        return UiKit.Fill(UiKit.Node("Mark", sight, UiKit.Center, centre, size), AimSight.FreeColor);
    }
}
