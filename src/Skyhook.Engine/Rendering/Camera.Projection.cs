using System.Numerics;

namespace Skyhook.Engine;

public sealed partial class Camera
{
    /// <summary>
    /// Screen pixels of a world point (origin bottom-left) and, as z, its distance ahead along the view;
    /// z is negative for a point behind the camera, whose x and y are then mirrored through the centre.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z);
    }

    /// <summary>
    /// Like <see cref="WorldToScreenPoint"/> through the camera as drawn this frame, for marks laid over what is drawn:
    /// pass a drawn position (<see cref="Transform.DrawnPosition"/>). Logic projects with <see cref="WorldToScreenPoint"/>.
    /// </summary>
    public Vector3 DrawnWorldToScreenPoint(Vector3 world)
    {
        var viewport = ToViewport(world, ViewFrom(Transform.DrawnPosition, Transform.DrawnRotation));
        return new Vector3(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z);
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/>, in fractions of the screen: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => ToViewport(world, ViewMatrix);

    private Vector3 ToViewport(Vector3 world, in Matrix4x4 view)
    {
        var local = Vector3.Transform(world, view);
        var projection = ProjectionMatrix;
        float x = local.X * projection.M11, y = local.Y * projection.M22;
        if (!Orthographic)
        {
            // Points on the camera plane have no direction on screen; treat them as just in front.
            var depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            x /= depth;
            y /= depth;
        }
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, local.Z);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => Transform.Position + Vector3.Transform(ViewportToCamera(viewport), Transform.Rotation);

    /// <summary>The ray from the near plane through a screen pixel (origin bottom-left), heading away from the camera.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var viewport = new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, _near);
        var start = ViewportToWorldPoint(viewport);
        var direction = Orthographic ? Transform.Forward : start - Transform.Position;
        return new Ray(start, direction);
    }

    private Vector3 ViewportToCamera(Vector3 viewport)
    {
        var projection = ProjectionMatrix;
        var x = (viewport.X * 2f - 1f) / projection.M11;
        var y = (viewport.Y * 2f - 1f) / projection.M22;
        return Orthographic ? new Vector3(x, y, viewport.Z) : new Vector3(x * viewport.Z, y * viewport.Z, viewport.Z);
    }
}
