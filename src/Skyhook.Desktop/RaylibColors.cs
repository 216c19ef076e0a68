namespace Skyhook.Desktop;

/// <summary>Our 0..1 colours as Raylib's bytes, and colours packed into one exact float for the instance data.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Raylib_cs.Color ToRaylib(this Engine.Color c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    /// <summary>RGB as one integer 0..2^24-1, which a float holds exactly; the shader unpacks it.</summary>
    public static float PackRgb(Engine.Color c) => Byte(c.R) * 65536f + Byte(c.G) * 256f + Byte(c.B);

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
