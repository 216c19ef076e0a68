using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Playground;

/// <summary>
/// Build index 2: the playground, a yard at human scale (a unit is a metre) where the free-aim hooks, the
/// throwables and the timing meter can be tried. Its controller is made first, so the HUD it shows is up
/// before the hooks look for their speed readout.
/// </summary>
internal static class PlaygroundScene
{
    public static readonly Color Sky = Color.FromHex("#A9CBE6");
    public static readonly Vector3 PlayerStart = new(0f, 1f, 0f);

    public static void Build()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Sky;
        RenderSettings.FogStart = 80f;
        RenderSettings.FogEnd = 420f;
        RenderSettings.AmbientColor = Color.FromHex("#5C6474");
        // Every sky setting is set here: a stage played before leaves its level's sky and sun behind.
        RenderSettings.SkyTopColor = Color.FromHex("#5E93C9");
        RenderSettings.SunSize = 0f;

        var sun = new SceneObject("Directional Light");
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF1DC");
        light.Intensity = 1.1f;
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        UiContent.PlaceSceneReferences();
        PlaygroundLayers.Apply();

        var controller = new SceneObject("Playground").AddComponent<Sources.Playground>();
        var yard = PlaygroundYard.Build();
        var player = PlaygroundPlayer.Build(PlayerStart, yard.Root);
        foreach (var throwable in yard.Throwables)
            throwable.GetComponent<Attacher>()!._defaultParent = player.HoldPoint;

        controller._player = player.Body.Transform;
        controller._grapples = [player.Origin, player.Custom];
        controller._swipe = player.Swipe;
        controller._target = yard.Target;

        // The hooks' heads come from here and go back when they are let go.
        new SceneObject("[StagePools]").AddComponent<StagePools>();

        var references = new SceneObject("[SceneReferences]");
        references.AddComponent<SceneReferences>()._objects = [.. yard.Throwables, player.Body];
    }
}
