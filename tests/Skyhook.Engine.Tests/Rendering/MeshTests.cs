/*
 * Checks the built-in unit meshes and meshes made from raw triangles: their size, their normals
 * and the winding of their triangles. Shape turns a test row's name into a mesh, and the tests
 * walk the index list three entries at a time, since each triple is one triangle.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Rendering;

public sealed class MeshTests
{
    public static TheoryData<string, float, float> Shapes => new()
    {
        // name, half extent along y, farthest reach sideways
        { "Box", 0.5f, 0.5f },
        { "Sphere", 0.5f, 0.5f },
        { "Cylinder", 0.5f, 0.5f },
        { "Capsule", 1f, 0.5f },
        { "Torus", 0.1f, 0.6f },
    };

    /// <summary>
    /// The torus is the fallback arm, so a misspelt name in Shapes would silently test the torus.
    /// </summary>
    private static Mesh Shape(string name) => name switch
    {
        "Box" => Mesh.Box,
        "Sphere" => Mesh.Sphere,
        "Cylinder" => Mesh.Cylinder,
        "Capsule" => Mesh.Capsule,
        _ => Mesh.Torus,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Unit_meshes_have_their_size_and_every_triangle_faces_along_its_normals(string name, float halfHeight, float reach)
    {
        var mesh = Shape(name);
        var v = mesh.Vertices;

        Assert.Equal(halfHeight, v.Max(p => p.Y), 1e-4f);
        Assert.Equal(-halfHeight, v.Min(p => p.Y), 1e-4f);
        Assert.Equal(reach, v.Max(p => p.X), 1e-4f);
        // Taking the largest X and the smallest Z covers both sideways axes with two checks.
        Assert.Equal(-reach, v.Min(p => p.Z), 1e-4f);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 1e-4f));
        Assert.NotEmpty(mesh.Indices);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            // The cross product points to the side from which a, b, c run counter-clockwise. A
            // positive dot product means the winding agrees with the stored normal.
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            Assert.True(Vector3.Dot(face, mesh.Normals[a]) > 0f, $"{name} triangle {t / 3} faces inwards");
        }
        // Asking again must return the same instance, not a newly built mesh.
        Assert.Same(mesh, Shape(name));
    }

    [Fact]
    public void Closed_shapes_face_away_from_their_centre()
    {
        // The torus is left out because the triangles around its hole rightly face towards the
        // centre.
        foreach (var mesh in new[] { Mesh.Box, Mesh.Sphere, Mesh.Cylinder, Mesh.Capsule })
        {
            var v = mesh.Vertices;
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
                var centroid = (v[a] + v[b] + v[c]) / 3f;
                // These shapes are centred on the origin, so a triangle's centroid doubles as its
                // outward direction.
                Assert.True(Vector3.Dot(Vector3.Cross(v[b] - v[a], v[c] - v[a]), centroid) > 0f);
            }
        }
    }

    [Fact]
    public void Custom_meshes_get_normals_from_their_winding_and_reject_bad_indices()
    {
        var mesh = Mesh.FromTriangles([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);

        Assert.Equal(MeshKind.Custom, mesh.Kind);
        // X cross Y is Z, so this winding gives a normal of (0, 0, 1) at the three corners.
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        var error = Assert.Throws<ArgumentException>(() => Mesh.FromTriangles([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 3]));
        Assert.Contains("Index 3", error.Message);
    }
}
