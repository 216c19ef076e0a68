using System.Numerics;
using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop;

internal sealed partial class RaylibRenderer
{
    /// <summary>How far out the horizon and the sun are placed to find them on screen; only their direction matters.</summary>
    private const float SkyDistance = 1000f;

    /// <summary>Stars of a night sky, and the share of the sky above the horizon they are spread over.</summary>
    private const int StarCount = 90;
    private const float StarBand = 0.85f;

    /// <summary>
    /// The sky in a few 2D calls before the scene: a gradient from the sky's top colour at the top edge to the
    /// background colour at the horizon line, the stars of a night sky, then the sun (or moon) as a soft glow and a
    /// disc. The scene then draws over it.
    /// </summary>
    private static void DrawSky(RenderList scene)
    {
        var sky = scene.Sky;
        if (sky.Top.A <= 0f)
            return;
        var camera = scene.Camera;
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var viewProjection = camera.View * camera.Projection;
        var level = new Vector3(camera.Forward.X, 0f, camera.Forward.Z);
        var horizon = height;
        if (level.LengthSquared() > 1e-6f
            && ViewConversion.WorldToScreen(camera.Position + Vector3.Normalize(level) * SkyDistance, viewProjection, width, height) is { } onScreen)
            horizon = (int)Math.Clamp(onScreen.Y, 1f, height * 4f);
        Raylib.DrawRectangleGradientV(0, 0, width, horizon, sky.Top.ToRaylib(), camera.Background.ToRaylib());
        DrawStars(sky.Stars, width, horizon);
        DrawSun(sky, camera, viewProjection, width, height);
    }

    /// <summary>
    /// Small points of light at fixed places on the screen, thinning out towards the horizon, each a little
    /// brighter or dimmer than the next. The camera hardly turns while it follows the runner, so they may stay put.
    /// </summary>
    private static void DrawStars(float brightness, int width, int horizon)
    {
        if (brightness <= 0f)
            return;
        var scale = MathF.Max(1f, width / 1280f);
        for (var i = 0; i < StarCount; i++)
        {
            var x = Fraction(i * 2 + 1) * width;
            var depth = Fraction(i * 2 + 2);
            var y = depth * depth * horizon * StarBand;
            var glow = brightness * (0.45f + 0.55f * Fraction(i + 5000)) * (1f - depth * 0.6f);
            var colour = new Skyhook.Engine.Color(1f, 1f, 0.94f, Math.Clamp(glow, 0f, 1f));
            Raylib.DrawCircleV(new Vector2(x, y), (i % 7 == 0 ? 1.6f : 1f) * scale, colour.ToRaylib());
        }
    }

    /// <summary>A well-spread number in 0..1 for each whole number, the same on every frame.</summary>
    private static float Fraction(int n)
    {
        var bits = (uint)n * 2654435761u;
        bits ^= bits >> 15;
        bits *= 2246822519u;
        bits ^= bits >> 13;
        return (bits & 0xFFFFFF) / (float)0x1000000;
    }

    private static void DrawSun(SkyInfo sky, CameraView camera, Matrix4x4 viewProjection, int width, int height)
    {
        if (sky.SunSize <= 0f || sky.SunDirection.LengthSquared() < 1e-8f)
            return;
        var towards = Vector3.Normalize(sky.SunDirection);
        if (ViewConversion.WorldToScreen(camera.Position + towards * SkyDistance, viewProjection, width, height) is not { } centre)
            return;
        var radius = MathF.Tan(sky.SunSize * 0.5f * MathF.PI / 180f) * camera.Projection.M22 * height * 0.5f;
        if (centre.X < -radius * 3f || centre.X > width + radius * 3f || centre.Y < -radius * 3f || centre.Y > height + radius * 3f)
            return;
        Raylib.DrawCircleV(centre, radius * 2.6f, sky.SunColor.WithAlpha(0.22f).ToRaylib());
        Raylib.DrawCircleV(centre, radius, sky.SunColor.ToRaylib());
    }
}
