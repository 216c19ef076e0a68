using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>Where things of the world and plates of the HUD show on the screen, in pixels from the bottom-left corner.</summary>
internal static class ScreenProjection
{
    /// <summary>The screen rectangle an enemy's body covers through the main camera; null when it is behind the camera or off the screen.</summary>
    public static PixelRect? Body(Enemy enemy) =>
        enemy.SceneObject.GetComponent<CapsuleCollider>() is { } body ? Box(body.Bounds) : null;

    /// <summary>The near half of a roof's top, the part a swing lands on.</summary>
    public static PixelRect? LandingHalf(Building roof)
    {
        var near = roof.Transform.Position;
        var far = roof.Ender!.Position;
        var tower = roof.SceneObject.GetComponentInChildren<BoxCollider>()!.Bounds;
        return Box(new Bounds(new Vector3(tower.Min.X, near.Y, near.Z), new Vector3(tower.Max.X, near.Y, (near.Z + far.Z) / 2f)));
    }

    /// <summary>The corners of a world box through the main camera, as the screen rectangle around them.</summary>
    public static PixelRect? Box(Bounds bounds)
    {
        var camera = Camera.Main!;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var at = camera.WorldToScreenPoint(corner);
            if (at.Z <= 0f)
                return null;
            min = Vector2.Min(min, new Vector2(at.X, at.Y));
            max = Vector2.Max(max, new Vector2(at.X, at.Y));
        }
        if (max.X < 0f || max.Y < 0f || min.X > Screen.Width || min.Y > Screen.Height)
            return null;
        return new PixelRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static bool Overlap(PixelRect a, PixelRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>The plates of the hints and banners that show now.</summary>
    public static IEnumerable<(string Name, PixelRect Rect)> ShownPlates(ScreenGame hud)
    {
        foreach (var name in (string[])["HintBacking", "BannerBacking"])
        {
            var plate = hud.Transform.FindDeep(name)!.SceneObject;
            if (plate.GetComponent<Image>() is { Enabled: true } && plate.ActiveInHierarchy)
                yield return (name, plate.GetComponent<UiRect>()!.ScreenRect);
        }
        if (hud.StartTutorial.ActiveInHierarchy)
        {
            yield return ("StartTutorial", hud.StartTutorial.GetComponent<UiRect>()!.ScreenRect);
            if (hud.ControlsHint.ActiveInHierarchy)
                yield return ("ControlsHint", hud.ControlsHint.GetComponent<UiRect>()!.ScreenRect);
        }
    }
}
