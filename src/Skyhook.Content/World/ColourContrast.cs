using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>
/// The contrast rule of the palettes: two colours tell apart at a glance when their distance in CIE L*a*b*
/// (ΔE 1976, which follows how far apart people see colours) is at least <see cref="MinimumDistance"/>.
/// A red barrier on an orange-red roof is about 28 apart and gets lost; a policeman's hi-vis on a blue roof is over 100.
/// </summary>
internal static class ColourContrast
{
    public const float MinimumDistance = 35f;

    public static bool StandsOut(Color a, Color b) => Distance(a, b) >= MinimumDistance;

    public static float Distance(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    /// <summary>An sRGB colour (as designers write them) in L*a*b* under daylight (D65).</summary>
    private static (float L, float A, float B) Lab(Color c)
    {
        float r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        var x = Curve((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f);
        var y = Curve(0.2126f * r + 0.7152f * g + 0.0722f * b);
        var z = Curve((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f);
        return (116f * y - 16f, 500f * (x - y), 200f * (y - z));
    }

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private static float Curve(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
}
