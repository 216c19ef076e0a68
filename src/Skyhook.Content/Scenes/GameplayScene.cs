using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Content;

/// <summary>
/// Build index 1: the scene the game is played in; the level generator fills it at run time. It holds the
/// sun, the hazy sky and fog that hides the far end of the row, and a camera that frames the start roof
/// from behind.
/// </summary>
internal static class GameplayScene
{
    private static readonly Color Sky = Color.FromHex("#9FC3E0");

    public static void Build()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Sky;
        RenderSettings.FogStart = 900f;
        RenderSettings.FogEnd = 5200f;
        RenderSettings.AmbientColor = Color.FromHex("#59606E");

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55f;
        lens.BackgroundColor = Sky;
        camera.Transform.Position = new Vector3(0f, 120f, -330f);
        camera.Transform.LookAt(new Vector3(0f, 10f, 350f));

        var sun = new SceneObject("Directional Light");
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF1DC");
        light.Intensity = 1.1f;
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
    }
}
