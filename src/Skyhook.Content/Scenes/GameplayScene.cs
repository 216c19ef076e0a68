using System.Numerics;
using Skyhook.Content.World;
using Skyhook.Engine;

namespace Skyhook.Content;

/// <summary>
/// Build index 1: the scene the game is played in; the level generator fills it at run time. It holds the
/// light, and the level look that keeps the sky, the sun and the fog that hides the far end of the row on the
/// level's palette. The camera comes with the player, which each stage builds anew.
/// </summary>
internal static class GameplayScene
{
    public static Color Sky => LevelPalettes.ForLevel(0).Horizon;

    public static void Build()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Sky;
        RenderSettings.FogStart = 900f;
        RenderSettings.FogEnd = 5200f;
        RenderSettings.AmbientColor = Color.FromHex("#59606E");

        var sun = new SceneObject("Directional Light");
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF1DC");
        light.Intensity = 1.1f;
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        sun.AddComponent<LevelLook>().Sun = light;
        new SceneObject("[StagePools]").AddComponent<Sources.StagePools>();
        UiContent.PlaceSceneReferences();
    }
}
