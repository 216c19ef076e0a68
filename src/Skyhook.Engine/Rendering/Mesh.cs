using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Triangles with normals. The unit procedural meshes (box of size 1, sphere and cylinder of diameter 1 and
/// height 1, capsule of diameter 1 and height 2, torus of radius 0.5 with tube 0.1) are shared instances, so a
/// backend can upload each once and instance it; scale comes from the world matrix.
/// Winding: for every triangle (a, b, c) the cross product (b − a) × (c − a) points out of the surface, along
/// its normals. That is counter-clockwise seen from outside in a right-handed frame; in this world, which is
/// shown left-handed (+x right, +y up, +z into the screen), a front face therefore appears clockwise on screen,
/// and a backend drawing with OpenGL's clip space culls OpenGL's counter-clockwise "front" faces.
/// </summary>
public sealed partial class Mesh
{
    private static int _nextId;

    public Mesh(MeshKind kind, Vector3[] vertices, Vector3[] normals, int[] indices)
    {
        if (vertices.Length != normals.Length)
            throw new ArgumentException("Each vertex needs one normal");
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Indices must come in triangles");
        Kind = kind;
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Id = Interlocked.Increment(ref _nextId);
        BoundingRadius = FarthestVertex(vertices);
    }

    /// <summary>Unique per mesh: backends key their uploaded buffers on it.</summary>
    public int Id { get; }

    public MeshKind Kind { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public int[] Indices { get; }

    /// <summary>Radius of the sphere around the mesh's own origin that holds every vertex (for culling).</summary>
    public float BoundingRadius { get; }

    private static float FarthestVertex(Vector3[] vertices)
    {
        var farthest = 0f;
        foreach (var v in vertices)
            farthest = MathF.Max(farthest, v.LengthSquared());
        return MathF.Sqrt(farthest);
    }
}
