using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Triangles with normals. The unit procedural meshes (box of size 1, sphere and cylinder of diameter 1 and
/// height 1, capsule of diameter 1 and height 2, torus of radius 0.5 with tube 0.1) are shared instances, so a
/// backend can upload each once and instance it; scale comes from the world matrix.
/// </summary>
public sealed class Mesh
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
    }

    /// <summary>Unique per mesh: backends key their uploaded buffers on it.</summary>
    public int Id { get; }

    public MeshKind Kind { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public int[] Indices { get; }
}
