using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>
/// The colours of one level apart from its roofs (those are the level's "_materials" in the tuning): the sky from
/// overhead down to the horizon, which is also the fog the city fades into, the sun, the light, and the background
/// city's walls and lit windows; at night a moon and stars. See the art direction in the README.
/// </summary>
internal sealed class LevelPalette
{
    /// <summary>The sun's disc by day: large, as a stylised sun reads better than a true one.</summary>
    private const float DaySunSize = 7f;

    /// <param name="stars">Brightness of the night sky's stars, 0 by day.</param>
    /// <param name="sunSize">Angular size of the sun's disc, or the moon's at night, in degrees.</param>
    public LevelPalette(string name, string skyTop, string horizon, string sun, string light, string ambient, string wall, string darkWall, string window,
        float windowGlow, float stars = 0f, float sunSize = DaySunSize)
    {
        Name = name;
        Stars = stars;
        SunSize = sunSize;
        SkyTop = Color.FromHex(skyTop);
        Horizon = Color.FromHex(horizon);
        Sun = Color.FromHex(sun);
        Light = Color.FromHex(light);
        Ambient = Color.FromHex(ambient);
        Wall = Parts.Lit($"{name} wall", wall);
        DarkWall = Parts.Lit($"{name} dark wall", darkWall);
        Window = Parts.Lit($"{name} window", window);
        Window.EmissionColor = Window.Color * windowGlow;
        Mullion = Parts.Lit($"{name} mullion", darkWall);
    }

    public string Name { get; }

    public Color SkyTop { get; }

    /// <summary>The sky at the horizon, the camera's background and the fog colour.</summary>
    public Color Horizon { get; }

    /// <summary>The sun's colour, or the moon's at night.</summary>
    public Color Sun { get; }

    public float SunSize { get; }

    public float Stars { get; }

    public Color Light { get; }

    public Color Ambient { get; }

    public Material Wall { get; }

    public Material DarkWall { get; }

    /// <summary>Window glass: by day mostly reflecting the sky, after dusk lit from inside (a stronger glow).</summary>
    public Material Window { get; }

    /// <summary>The frames and floor bands that cut a lit facade into a window grid.</summary>
    public Material Mullion { get; }

    /// <summary>Low ahead on the left, where the camera, looking along the row, sees it over the city.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.25f, 0.22f, 1f));
}
