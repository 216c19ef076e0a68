using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Scene-wide look: the ambient light, the distance fog (which also ends what gets drawn), and the sky behind
/// everything: a gradient from <see cref="SkyTopColor"/> overhead down to the camera's background colour at the
/// horizon, with a sun disc and, at night, stars. A transparent sky top leaves the background flat; a sun size of 0 draws no sun.
/// </summary>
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

    public static Color SkyTopColor { get; set; } = Color.Clear;

    /// <summary>Where the sun disc sits in the sky: the direction from the viewer towards it.</summary>
    public static Vector3 SunDirection { get; set; } = Vector3.UnitY;

    public static Color SunColor { get; set; } = Color.White;

    /// <summary>Angular diameter of the sun disc in degrees.</summary>
    public static float SunSize { get; set; }

    /// <summary>How bright the stars are over the sky's upper part, 0 (none, by day) to 1.</summary>
    public static float Stars { get; set; }

    private static void Reset()
    {
        AmbientColor = DefaultAmbient;
        Fog = false;
        FogColor = DefaultFogColor;
        FogStart = 500f;
        FogEnd = 4000f;
        SkyTopColor = Color.Clear;
        SunDirection = Vector3.UnitY;
        SunColor = Color.White;
        SunSize = 0f;
        Stars = 0f;
    }
}
