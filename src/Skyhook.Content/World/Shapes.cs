using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>The unit meshes the world's templates are built from.</summary>
internal static class Shapes
{
    public static Mesh Of(MeshKind kind) => new(kind, [], [], []);
}
