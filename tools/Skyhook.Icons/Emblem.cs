using System.Numerics;

namespace Skyhook.Icons;

/// <summary>
/// The game's emblem: a white grappling hook on its orange rope, on a blue rounded square. Few, thick shapes, so it
/// still reads at 16 px; each pixel is sampled 4 x 4 times for smooth edges at every size.
/// </summary>
internal static class Emblem
{
    private const int Samples = 4;
    private const float Stroke = 0.125f;

    private static readonly Vector4 Top = Colour(0x2E, 0x7B, 0xF0);
    private static readonly Vector4 Bottom = Colour(0x10, 0x2F, 0x7A);
    private static readonly Vector4 Rope = Colour(0xFF, 0x8A, 0x3D);
    private static readonly Vector4 Hook = Colour(0xFF, 0xFF, 0xFF);

    private static readonly Vector2 ShankTop = new(0.60f, 0.30f);
    private static readonly Vector2 ShankBottom = new(0.60f, 0.58f);
    private static readonly Vector2 BendCentre = new(0.43f, 0.58f);
    private const float BendRadius = 0.17f;
    private static readonly Vector2 TipTop = new(0.26f, 0.47f);
    private static readonly Vector2 Eye = new(0.60f, 0.215f);
    private const float EyeRadius = 0.075f;

    /// <summary>RGBA bytes, row by row from the top, of the emblem at <paramref name="size"/> x <paramref name="size"/>.</summary>
    public static byte[] Draw(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var point = new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size);
                        sum += Premultiplied(Sample(point));
                    }
                }
                var pixel = sum / (Samples * Samples);
                var index = (y * size + x) * 4;
                var alpha = pixel.W;
                pixels[index] = Byte(alpha > 0 ? pixel.X / alpha : 0);
                pixels[index + 1] = Byte(alpha > 0 ? pixel.Y / alpha : 0);
                pixels[index + 2] = Byte(alpha > 0 ? pixel.Z / alpha : 0);
                pixels[index + 3] = Byte(alpha);
            }
        }
        return pixels;
    }

    /// <summary>The colour at one point of the unit square (y downwards), or transparent outside the plate.</summary>
    private static Vector4 Sample(Vector2 p)
    {
        if (!InPlate(p))
            return Vector4.Zero;
        if (InHook(p))
            return Hook;
        if (MathF.Abs(p.X - Eye.X) < 0.03f && p.Y < Eye.Y - EyeRadius)
            return Rope;
        return Vector4.Lerp(Top, Bottom, p.Y);
    }

    private static bool InPlate(Vector2 p)
    {
        const float half = 0.46f;
        const float radius = 0.2f;
        var d = Vector2.Max(Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(half - radius), Vector2.Zero);
        return d.Length() <= radius;
    }

    private static bool InHook(Vector2 p)
    {
        var half = Stroke / 2;
        if (DistanceToSegment(p, ShankTop, ShankBottom) <= half || DistanceToSegment(p, TipTop, TipTop with { Y = BendCentre.Y }) <= half)
            return true;
        // The bend: the lower half of a ring, joining the shank to the tip.
        if (p.Y >= BendCentre.Y && MathF.Abs(Vector2.Distance(p, BendCentre) - BendRadius) <= half)
            return true;
        // The eye the rope is tied to.
        return MathF.Abs(Vector2.Distance(p, Eye) - EyeRadius) <= Stroke * 0.4f;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + along * t);
    }

    private static Vector4 Premultiplied(Vector4 c) => new(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);

    private static Vector4 Colour(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
