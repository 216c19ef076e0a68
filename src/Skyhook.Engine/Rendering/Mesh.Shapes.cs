using System.Numerics;

namespace Skyhook.Engine;

public sealed partial class Mesh
{
    private static readonly Lazy<Mesh> SharedBox = new(ProceduralMeshes.Box);
    private static readonly Lazy<Mesh> SharedSphere = new(ProceduralMeshes.Sphere);
    private static readonly Lazy<Mesh> SharedCylinder = new(ProceduralMeshes.Cylinder);
    private static readonly Lazy<Mesh> SharedCapsule = new(ProceduralMeshes.Capsule);
    private static readonly Lazy<Mesh> SharedTorus = new(ProceduralMeshes.Torus);

    /// <summary>A cube of size 1 centred on its origin.</summary>
    public static Mesh Box => SharedBox.Value;

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere => SharedSphere.Value;

    /// <summary>A cylinder of diameter 1 and height 1 along y, centred on its origin.</summary>
    public static Mesh Cylinder => SharedCylinder.Value;

    /// <summary>A capsule of diameter 1 and height 2 (caps included) along y.</summary>
    public static Mesh Capsule => SharedCapsule.Value;

    /// <summary>A ring of radius 0.5 around the y axis with a tube of radius 0.1.</summary>
    public static Mesh Torus => SharedTorus.Value;

    /// <summary>
    /// A custom mesh from triangles wound as this type's header says. Without normals, each vertex gets the
    /// area-weighted average of the faces that use it (share vertices for smooth shading, repeat them for flat).
    /// </summary>
    public static Mesh FromTriangles(Vector3[] vertices, int[] indices, Vector3[]? normals = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        foreach (var i in indices)
        {
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices");
        }
        return new Mesh(MeshKind.Custom, vertices, normals ?? SmoothNormals(vertices, indices), indices);
    }

    private static Vector3[] SmoothNormals(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }
}
