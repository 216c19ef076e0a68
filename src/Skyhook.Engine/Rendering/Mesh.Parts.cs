using System.Numerics;

namespace Skyhook.Engine;

public sealed partial class Mesh
{
    /// <summary>
    /// The pieces a combined mesh is made of, in material-slot order (empty for a mesh of one piece). A renderer
    /// with several materials draws piece i with its material i.
    /// </summary>
    public IReadOnlyList<Mesh> Parts { get; private init; } = [];

    /// <summary>One mesh of several pieces, each drawn with its own material slot; drawn whole with one material.</summary>
    public static Mesh Combine(params Mesh[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Length < 2)
            throw new ArgumentException("A combined mesh needs at least two parts", nameof(parts));
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var part in parts)
        {
            var offset = vertices.Count;
            vertices.AddRange(part.Vertices);
            normals.AddRange(part.Normals);
            foreach (var index in part.Indices)
                indices.Add(index + offset);
        }
        return new Mesh(MeshKind.Custom, [.. vertices], [.. normals], [.. indices]) { Parts = [.. parts] };
    }
}
