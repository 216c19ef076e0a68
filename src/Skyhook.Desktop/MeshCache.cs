/*
 * Turns engine meshes into GPU meshes on first use and keeps them until Dispose. Entries are found
 * by mesh id alone, so vertices changed under the same id after the first Get are not uploaded
 * again.
 */
using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>Uploads each engine mesh to the GPU once, keyed by its id, and remembers its bounding radius for culling.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<int, UploadedMesh> _meshes = [];

    /// <summary>The uploaded mesh, or null for one Raylib cannot take (more vertices than 16-bit indices reach).</summary>
    public UploadedMesh? Get(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh.Id, out var uploaded))
            return uploaded;
        uploaded = Upload(mesh);
        // A refused mesh is stored too, so its warning is logged once and not every frame.
        _meshes[mesh.Id] = uploaded;
        return uploaded.Valid ? uploaded : null;
    }

    private static UploadedMesh Upload(Mesh mesh)
    {
        if (mesh.Vertices.Length is 0 or > ushort.MaxValue || mesh.Indices.Length == 0)
        {
            Log.Warning($"Mesh {mesh.Id} ({mesh.Kind}) has {mesh.Vertices.Length} vertices; the renderer draws meshes of 1 to {ushort.MaxValue}");
            return new UploadedMesh(default, 0f, false);
        }
        var gpu = new Raylib_cs.Mesh(mesh.Vertices.Length, mesh.Indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        mesh.Vertices.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        var indices = gpu.IndicesAs<ushort>();
        // The cast loses nothing for valid indices: at most 65535 vertices means a highest index
        // of 65534.
        for (var i = 0; i < mesh.Indices.Length; i++)
            indices[i] = (ushort)mesh.Indices[i];
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        // Measured from the mesh's own origin, not its centre, because culling places the sphere
        // at the world matrix's translation.
        var radius = 0f;
        foreach (var v in mesh.Vertices)
            radius = MathF.Max(radius, v.Length());
        return new UploadedMesh(gpu, radius, true);
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
        {
            // Refused meshes hold a default Gpu with nothing to free.
            if (mesh.Valid)
                Raylib_cs.Raylib.UnloadMesh(mesh.Gpu);
        }
        _meshes.Clear();
    }
}

internal sealed record UploadedMesh(Raylib_cs.Mesh Gpu, float Radius, bool Valid);
