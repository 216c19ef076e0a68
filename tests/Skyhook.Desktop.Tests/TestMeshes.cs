using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests;

/// <summary>A unit box wound as the engine winds front faces: Cross(b - a, c - a) points out of the face.</summary>
internal static class TestMeshes
{
    public static Mesh Box()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        Vector3[] faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in faces)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var start = vertices.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                vertices.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
            }
            int[] quad = [start, start + 1, start + 2, start, start + 2, start + 3];
            var outward = Vector3.Dot(Vector3.Cross(vertices[quad[1]] - vertices[quad[0]], vertices[quad[2]] - vertices[quad[0]]), n) > 0f;
            if (!outward)
                (quad[1], quad[2], quad[4], quad[5]) = (quad[2], quad[1], quad[5], quad[4]);
            indices.AddRange(quad);
        }
        return new Mesh(MeshKind.Box, [.. vertices], [.. normals], [.. indices]);
    }

    /// <summary>A camera at the origin looking along +z, left-handed perspective mapping depth near..far to 0..1.</summary>
    public static CameraView Camera(float aspect, Engine.Color background)
    {
        const float near = 0.3f;
        const float far = 1000f;
        var f = 1f / MathF.Tan(30f * MathF.PI / 180f);
        var projection = new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, far / (far - near), 1f,
            0f, 0f, -near * far / (far - near), 0f);
        return new CameraView
        {
            Exists = true,
            View = Matrix4x4.Identity,
            Projection = projection,
            Position = Vector3.Zero,
            Forward = Vector3.UnitZ,
            Background = background,
            Near = near,
            Far = far,
        };
    }
}
