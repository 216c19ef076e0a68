/*
 * Builds a box of side 1 around the origin, face by face, with four vertices of its own per face
 * so that normals stay flat at the edges.
 */
using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>A unit box wound as the engine winds front faces, for benchmarks that run before the render model lands.</summary>
internal static class BoxMesh
{
    public static Mesh Create()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        Vector3[] faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in faces)
        {
            // The tangent must not be parallel to n, or the cross product below would be zero.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var start = vertices.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                vertices.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
            }
            int[] quad = [start, start + 1, start + 2, start, start + 2, start + 3];
            // The first triangle's edge cross product must point along n; for +X the edges are Y
            // and Y + Z, giving +X, so the order stands. Otherwise both triangles are reversed.
            var outward = Vector3.Dot(Vector3.Cross(vertices[quad[1]] - vertices[quad[0]], vertices[quad[2]] - vertices[quad[0]]), n) > 0f;
            if (!outward)
                (quad[1], quad[2], quad[4], quad[5]) = (quad[2], quad[1], quad[5], quad[4]);
            indices.AddRange(quad);
        }
        return new Mesh(MeshKind.Box, [.. vertices], [.. normals], [.. indices]);
    }
}
