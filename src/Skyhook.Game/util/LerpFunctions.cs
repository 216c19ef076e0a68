using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Stepwise routines that change one property over a time, or do one thing after a delay. Each starter returns
/// a fresh routine that has run nothing yet; the caller runs it on a component of its own (or the frame loop's
/// runner) and may stop it there. The start value is read when the animation begins, after any delay. Progress
/// advances in scaled time before each write, so at time scale 0 the routines hold still; the step that
/// reaches the end writes the goal exactly.
/// </summary>
public sealed partial class LerpFunctions : Behaviour
{
    private enum VectorTarget
    {
        Position,
        LocalPosition,
        LocalScale,
    }

    /// <summary>
    /// The next progress value. A zero duration jumps past the end even at time scale 0 (where no time times an
    /// infinite rate is not a number), so every loop test, "at most 1" included, ends the routine after the goal.
    /// </summary>
    private static float Advance(float r, float rate)
    {
        var next = r + Time.DeltaTime * rate;
        return float.IsNaN(next) ? float.PositiveInfinity : next;
    }

    /// <summary>The smooth-step curve applied twice, clamped to [0, 1].</summary>
    private static float Eased(float r) => Math.Clamp(SmoothStep(SmoothStep(r)), 0f, 1f);

    private static float SmoothStep(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return 3f * x * x - 2f * x * x * x;
    }

    private static float Linear(float r) => Math.Clamp(r, 0f, 1f);

    /// <summary>Each axis moves the short way: the difference to the goal wrapped into (−180, 180].</summary>
    private static Vector3 AngleBlend(Vector3 from, Vector3 to, float s) =>
        new(AngleBlend(from.X, to.X, s), AngleBlend(from.Y, to.Y, s), AngleBlend(from.Z, to.Z, s));

    private static float AngleBlend(float from, float to, float s)
    {
        var d = (to - from) % 360f;
        if (d < 0f)
            d += 360f;
        if (d > 180f)
            d -= 360f;
        return from + d * s;
    }

    private static Vector3 Read(Transform t, VectorTarget target) => target switch
    {
        VectorTarget.Position => t.Position,
        VectorTarget.LocalPosition => t.LocalPosition,
        _ => t.LocalScale,
    };

    private static void Write(Transform t, VectorTarget target, Vector3 value)
    {
        switch (target)
        {
            case VectorTarget.Position:
                t.Position = value;
                break;
            case VectorTarget.LocalPosition:
                t.LocalPosition = value;
                break;
            default:
                t.LocalScale = value;
                break;
        }
    }
}
