namespace Skyhook.Engine;

/// <summary>Scene-wide look: the ambient light and the distance fog, which also ends what gets drawn.</summary>
public static class RenderSettings
{
    private static readonly Color DefaultAmbient = new(0.35f, 0.38f, 0.45f);
    private static readonly Color DefaultFogColor = new(0.55f, 0.7f, 0.9f);

    static RenderSettings() => StaticReset.Register(Reset);

    public static Color AmbientColor { get; set; } = DefaultAmbient;

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; } = DefaultFogColor;

    /// <summary>Distance from the camera where the fog begins.</summary>
    public static float FogStart { get; set; } = 500f;

    /// <summary>Distance where the fog is complete; nothing farther is drawn while fog is on.</summary>
    public static float FogEnd { get; set; } = 4000f;

    private static void Reset()
    {
        AmbientColor = DefaultAmbient;
        Fog = false;
        FogColor = DefaultFogColor;
        FogStart = 500f;
        FogEnd = 4000f;
    }
}
