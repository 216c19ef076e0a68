namespace Skyhook.Engine;

/// <summary>
/// What drawing between physics steps needs: the transforms the last step moved, each with its poses at the last
/// two steps (see <see cref="Transform.DrawnPosition"/>), and how far the frame has come past the last step.
/// </summary>
public static class StepInterpolation
{
    internal static readonly RegisteredSet<Transform> Moving = new();

    static StepInterpolation() => StaticReset.Register(Reset);

    /// <summary>
    /// The frame's time beyond the last physics step, as a share of the step time (0 up to 1): the leftover of the
    /// frame loop's accumulator over <see cref="Time.FixedDeltaTime"/>.
    /// </summary>
    public static float Fraction { get; private set; } = 1f;

    /// <summary>How many transforms are drawn between two poses.</summary>
    public static int MovingCount => Moving.Count;

    internal static void SetFraction(float leftover) => Fraction = Math.Clamp(leftover / Time.FixedDeltaTime, 0f, 1f);

    /// <summary>After a step: each transform it moved notes its new pose; those it left alone are drawn where they are.</summary>
    internal static void EndStep()
    {
        var step = Time.PhysicsStepCount;
        for (var i = Moving.Count - 1; i >= 0; i--)
        {
            var transform = Moving[i];
            if (!transform.EndStep(step))
                Moving.Remove(transform);
        }
    }

    private static void Reset()
    {
        Moving.Clear();
        Fraction = 1f;
    }
}
