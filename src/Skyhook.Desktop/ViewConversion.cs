using System.Numerics;

namespace Skyhook.Desktop;

/// <summary>
/// The one place where the engine's camera meets Raylib. The engine's matrices are System.Numerics' row-vector
/// form (v * M); Raylib reads the same memory as column-vector matrices, so each is transposed once here.
/// The engine's view looks along +z in a left-handed world and its projection is left-handed, which OpenGL's
/// clip space (x right, y up, depth into the screen) already matches: +x lands on the right with no mirror,
/// and a triangle wound clockwise as seen from outside stays clockwise on screen, so the renderer culls
/// OpenGL's counter-clockwise "front" faces instead of its back faces.
/// </summary>
internal static class ViewConversion
{
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    /// <summary>Where a world point lands in Raylib's screen pixels (top-left origin); null behind the camera.</summary>
    public static Vector2? WorldToScreen(Vector3 world, Matrix4x4 viewProjection, int width, int height)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        if (clip.W <= 1e-5f)
            return null;
        var ndcX = clip.X / clip.W;
        var ndcY = clip.Y / clip.W;
        return new Vector2((ndcX * 0.5f + 0.5f) * width, (0.5f - ndcY * 0.5f) * height);
    }
}
