using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>
/// Keeps the scene's sky, sun (or moon and stars), fog and light on the palette of the level being played. It sets them every frame
/// (a handful of assignments): the camera comes anew with each stage's player and the level changes on continue.
/// </summary>
internal sealed class LevelLook : Behaviour
{
    public Light? Sun { get; set; }

    protected override void LateUpdate()
    {
        var palette = LevelPalettes.Current;
        RenderSettings.FogColor = palette.Horizon;
        RenderSettings.SkyTopColor = palette.SkyTop;
        RenderSettings.SunColor = palette.Sun;
        RenderSettings.SunDirection = LevelPalette.SunDirection;
        RenderSettings.SunSize = palette.SunSize;
        RenderSettings.Stars = palette.Stars;
        RenderSettings.AmbientColor = palette.Ambient;
        if (Sun is not null)
            Sun.Color = palette.Light;
        if (Camera.Main is { } camera)
            camera.BackgroundColor = palette.Horizon;
    }
}
