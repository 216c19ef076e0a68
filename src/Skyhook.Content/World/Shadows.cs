using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>Contact shadows: flat, see-through dark discs just above the surface under a thing.</summary>
internal static class Shadows
{
    public const string Name = "Contact shadow";

    /// <summary>Above the roof by enough to win the depth test at the far end of the fog.</summary>
    public const float Lift = 0.6f;

    public static readonly Material Material = new("Shadow", Color.FromHex("#0A0A1473"));

    /// <summary>A disc of <paramref name="diameter"/> on the surface at <paramref name="at"/>, a child of <paramref name="parent"/>.</summary>
    public static SceneObject Blob(SceneObject parent, Vector3 at, float diameter) =>
        Parts.Solid(parent, Name, MeshKind.Cylinder, at + new Vector3(0f, Lift, 0f), new Vector3(diameter, 0.2f, diameter), Material);
}
