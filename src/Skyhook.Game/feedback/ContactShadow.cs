using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Keeps a flat shadow disc on whatever solid surface lies under its owner: it follows the owner over roofs,
/// shrinks as the owner rises above the surface, and hides over a gap. With a <see cref="Body"/>, a body that runs a
/// little above the surface (the runner's path is lifted over the roof) is eased down onto it, so feet and shadow
/// meet; only the drawn body moves, never the owner or its colliders.
/// </summary>
public sealed class ContactShadow : Behaviour
{
    /// <summary>The disc, a child of the owner placed in world space every frame.</summary>
    public Transform? Disc;

    /// <summary>The disc's diameter with the owner standing on the surface.</summary>
    public float Diameter = 12f;

    /// <summary>Above this height over the surface the disc is hidden.</summary>
    public float MaxHeight = 120f;

    /// <summary>How far the disc floats over the surface, so it wins the depth test.</summary>
    public float Lift = 0.6f;

    /// <summary>The drawn body to set down on the surface, or none.</summary>
    public Transform? Body;

    /// <summary>A body less than this high over the surface stands on it; higher up it is in the air.</summary>
    public float StandHeight = 25f;

    private const float BodyEase = 18f;

    protected override void LateUpdate()
    {
        if (Disc is not { IsAlive: true } disc)
            return;
        var origin = Transform.Position + Vector3.UnitY;
        var onSurface = Physics.Raycast(origin, -Vector3.UnitY, out var hit, MaxHeight, includeTriggers: false);
        SetDownBody(onSurface ? hit.Distance - 1f : float.PositiveInfinity);
        disc.SceneObject.SetActive(onSurface);
        if (!onSurface)
            return;
        var shrink = 1f - 0.6f * MathX.Clamp01(hit.Distance / MaxHeight);
        disc.Position = hit.Point + Vector3.UnitY * Lift;
        disc.Rotation = Quaternion.Identity;
        var parentScale = Transform.LossyScale;
        var size = Diameter * shrink;
        disc.LocalScale = new Vector3(size / MathF.Max(parentScale.X, 1e-4f), 0.2f / MathF.Max(parentScale.Y, 1e-4f), size / MathF.Max(parentScale.Z, 1e-4f));
    }

    private void SetDownBody(float height)
    {
        if (Body is not { IsAlive: true } body)
            return;
        var drop = height < StandHeight ? -height : 0f;
        var local = body.LocalPosition;
        var eased = local.Y + (drop - local.Y) * MathX.Clamp01(BodyEase * Time.DeltaTime);
        body.LocalPosition = local with { Y = eased };
    }
}
