/*
 * Builds each mesh afresh on every call, with its own id, and keeps nothing, so sharing an
 * instance is up to whoever calls. Box writes its corners and indices directly and must get its
 * winding right by hand. The other shapes only supply a profile; Revolve sweeps it into a grid of
 * vertices and passes two triangles per grid cell to AddFacing, which settles their winding.
 */
using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Builds the shared unit meshes. Round shapes are a profile (points with their normals in the x-y half plane)
/// turned around the y axis; every triangle is wound so that it faces along its vertices' normals, and the
/// zero-area triangles at poles and creases are dropped.
/// </summary>
internal static class ProceduralMeshes
{
    private const int Slices = 16;
    private const int Rings = 8;
    private const int TubeSegments = 8;

    internal static Mesh Box()
    {
        // Faces share no corners, because each needs its own flat normal: 6 faces of 4 corners
        // make 24 vertices, and 6 of 2 triangles make 36 indices.
        var vertices = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var indices = new List<int>(36);
        // The order of the last two arguments sets the winding: Y × Z = X here. Swapping them
        // would turn the face inwards, since Face does not go through AddFacing.
        Face(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return new Mesh(MeshKind.Box, [.. vertices], [.. normals], [.. indices]);

        // u × v = n, so the corners below run counter-clockwise about n.
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            var first = vertices.Count;
            var centre = n * 0.5f;
            vertices.Add(centre + (-u - v) * 0.5f);
            vertices.Add(centre + (u - v) * 0.5f);
            vertices.Add(centre + (u + v) * 0.5f);
            vertices.Add(centre + (-u + v) * 0.5f);
            for (var i = 0; i < 4; i++)
                normals.Add(n);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
    }

    internal static Mesh Sphere() => Revolve(MeshKind.Sphere, HemispherePair(0f));

    /// <summary>Two half-spheres half a unit above and below the middle; the ring between them is the side.</summary>
    internal static Mesh Capsule() => Revolve(MeshKind.Capsule, HemispherePair(0.5f));

    /// <summary>
    /// Each rim point is listed twice, once with the cap's normal and once with the side's, which
    /// keeps the edge sharp. The band between the twins has no area, so AddFacing drops it.
    /// </summary>
    internal static Mesh Cylinder() => Revolve(MeshKind.Cylinder,
    [
        new(0f, 0.5f, 0f, 1f), new(0.5f, 0.5f, 0f, 1f),
        new(0.5f, 0.5f, 1f, 0f), new(0.5f, -0.5f, 1f, 0f),
        new(0.5f, -0.5f, 0f, -1f), new(0f, -0.5f, 0f, -1f),
    ]);

    internal static Mesh Torus()
    {
        // One point more than the segments: the last repeats the first at a full turn, which
        // closes the tube.
        var profile = new ProfilePoint[TubeSegments + 1];
        for (var i = 0; i <= TubeSegments; i++)
        {
            var a = MathF.Tau * i / TubeSegments;
            profile[i] = new ProfilePoint(0.5f + 0.1f * MathF.Cos(a), 0.1f * MathF.Sin(a), MathF.Cos(a), MathF.Sin(a));
        }
        return Revolve(MeshKind.Torus, profile);
    }

    private static ProfilePoint[] HemispherePair(float halfGap)
    {
        var profile = new List<ProfilePoint>(Rings + 2);
        for (var i = 0; i <= Rings; i++)
        {
            var theta = MathF.PI * i / Rings;
            var (sin, cos) = MathF.SinCos(theta);
            // Points above the equator move up and those below move down. With 8 rings, i = 4 is
            // the equator; a capsule's gap of 0.5 puts two points there, at y = 0.5 and -0.5, and
            // its poles end at y = 1 and -1. A sphere has no gap and keeps one equator point.
            var lift = i * 2 < Rings ? halfGap : i * 2 > Rings ? -halfGap : 0f;
            if (i * 2 == Rings && halfGap > 0f)
            {
                profile.Add(new ProfilePoint(0.5f * sin, 0.5f * cos + halfGap, sin, cos));
                lift = -halfGap;
            }
            profile.Add(new ProfilePoint(0.5f * sin, 0.5f * cos + lift, sin, cos));
        }
        return [.. profile];
    }

    private static Mesh Revolve(MeshKind kind, ProfilePoint[] profile)
    {
        // The extra column repeats the first one a full turn later, so s + 1 below stays in the
        // same row without wrapping.
        var columns = Slices + 1;
        var vertices = new Vector3[profile.Length * columns];
        var normals = new Vector3[vertices.Length];
        for (var p = 0; p < profile.Length; p++)
        {
            var point = profile[p];
            for (var s = 0; s < columns; s++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * s / Slices);
                vertices[p * columns + s] = new Vector3(point.Radius * cos, point.Y, point.Radius * sin);
                normals[p * columns + s] = Vector3.Normalize(new Vector3(point.NormalOut * cos, point.NormalUp, point.NormalOut * sin));
            }
        }
        var indices = new List<int>(profile.Length * Slices * 6);
        for (var p = 0; p + 1 < profile.Length; p++)
        {
            for (var s = 0; s < Slices; s++)
            {
                // The cell's corners: b is one slice on from a, c one profile point on, d both.
                // For p = 1, s = 2 and 17 columns they are 19, 20, 36 and 37.
                int a = p * columns + s, b = a + 1, c = a + columns, d = c + 1;
                AddFacing(indices, vertices, normals, a, b, d);
                AddFacing(indices, vertices, normals, a, d, c);
            }
        }
        return new Mesh(kind, vertices, normals, [.. indices]);
    }

    /// <summary>Adds the triangle wound to face along its vertices' normals; drops it when it has no area.</summary>
    private static void AddFacing(List<int> indices, Vector3[] vertices, Vector3[] normals, int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        // The squared length is compared with a small threshold, not zero, because rounding leaves
        // the bottom pole a tiny radius. At a pole one triangle of each cell collapses and the
        // other stays.
        if (face.LengthSquared() < 1e-14f)
            return;
        // A negative dot product means the face points against its normals; swapping two corners
        // reverses it. Callers may therefore pass the corners in either order.
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f)
            (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// Radius is the distance from the y axis; the normal is split the same way into an outward and
    /// an upward part, which Revolve turns with the point.
    /// </summary>
    private readonly record struct ProfilePoint(float Radius, float Y, float NormalOut, float NormalUp);
}
