using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Looks along its object's forward (+z) axis, with +y up and +x on the right of the picture.
/// The engine owns the camera maths: <see cref="ViewMatrix"/> takes world points into camera space (x right,
/// y up, z = distance ahead) and <see cref="ProjectionMatrix"/> takes camera space into clip space, both in
/// System.Numerics' row-vector form (clip = p · View · Projection). Clip space is OpenGL's: after dividing by
/// w (= z ahead, or 1 when orthographic), x −1..1 runs from the left edge to the right edge, y −1..1 from the
/// bottom to the top, z −1..1 from the near plane to the far plane.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _orthographicSize = 5f;
    private float _near = 0.5f;
    private float _far = 6000f;

    public bool Enabled { get; set; } = true;

    /// <summary>Vertical field of view in degrees, 1..179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units when orthographic.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = MathF.Max(value, 1e-4f);
    }

    /// <summary>Nearest drawn distance; small enough for a close third-person view.</summary>
    public float Near
    {
        get => _near;
        set => _near = MathF.Max(value, 1e-3f);
    }

    /// <summary>Farthest drawn distance: about two city blocks of 3300 units, the fog hides the edge.</summary>
    public float Far
    {
        get => _far;
        set => _far = MathF.Max(value, _near + 1e-3f);
    }

    public Color BackgroundColor { get; set; } = new(0.55f, 0.7f, 0.9f);

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>The first enabled camera on an active object tagged "MainCamera", else the first enabled one; null if none.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? fallback = null;
            foreach (var camera in RenderRegistry.Cameras)
            {
                if (!camera.Enabled || !camera.IsActiveInWorld)
                    continue;
                if (camera.SceneObject.CompareTag(MainCameraTag))
                    return camera;
                fallback ??= camera;
            }
            return fallback;
        }
    }

    /// <summary>World to camera space: x right, y up, z ahead. The object's scale is ignored.</summary>
    public Matrix4x4 ViewMatrix => ViewFrom(Transform.Position, Transform.Rotation);

    /// <summary>World to camera space for a camera at this pose.</summary>
    internal static Matrix4x4 ViewFrom(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    /// <summary>Camera space to OpenGL clip space, without a mirror: +x stays on the right (see the type's header).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var range = _far - _near;
            if (Orthographic)
            {
                return new Matrix4x4(
                    1f / (_orthographicSize * Aspect), 0f, 0f, 0f,
                    0f, 1f / _orthographicSize, 0f, 0f,
                    0f, 0f, 2f / range, 0f,
                    0f, 0f, -(_far + _near) / range, 1f);
            }
            var focal = 1f / MathF.Tan(_fieldOfView * Rotations.Deg2Rad * 0.5f);
            return new Matrix4x4(
                focal / Aspect, 0f, 0f, 0f,
                0f, focal, 0f, 0f,
                0f, 0f, (_far + _near) / range, 1f,
                0f, 0f, -2f * _far * _near / range, 0f);
        }
    }

    protected internal override void OnAttached() => RenderRegistry.Cameras.Add(this);

    protected internal override void OnDetached() => RenderRegistry.Cameras.Remove(this);
}
