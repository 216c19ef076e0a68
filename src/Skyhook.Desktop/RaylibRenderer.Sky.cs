using System.Numerics;
using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop;

internal sealed partial class RaylibRenderer
{
    /// <summary>How far out the horizon and the sun are placed to find them on screen; only their direction matters.</summary>
    private const float SkyDistance = 1000f;

    /// <summary>
    /// The sky in three 2D calls before the scene: a gradient from the sky's top colour at the top edge to the
    /// background colour at the horizon line, then the sun as a soft glow and a disc. The scene then draws over it.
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
        DrawSun(sky, camera, viewProjection, width, height);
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
