using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>The unit meshes the world's templates are built from.</summary>
internal static class Shapes
{
    public static Mesh Of(MeshKind kind) => kind switch
    {
        MeshKind.Sphere => Mesh.Sphere,
        MeshKind.Cylinder => Mesh.Cylinder,
        MeshKind.Capsule => Mesh.Capsule,
        MeshKind.Torus => Mesh.Torus,
        _ => Mesh.Box,
    };
}
