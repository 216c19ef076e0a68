/*
 * Maps a tween's progress to the factor that blends its start and end poses. Evaluate clamps the
 * progress and picks a formula by Ease; the longer two-sided curves have their own methods, and
 * Pow supplies small whole powers. An Ease value outside the enum falls back to linear.
 */
namespace Skyhook.Engine;

/// <summary>The easing curves: progress t in [0, 1] to a blend factor (the Back curves overshoot on the way).</summary>
public static class Easing
{
    // The usual overshoot of the Back curves, about 10 %.
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// About 2.595. This overshoots by roughly 20 %, which the halving in InOutBack brings back to
    /// 10 %.
    /// </summary>
    private const float OvershootInOut = Overshoot * 1.525f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // InExpo and OutExpo pin one end, since 2^-10 is about 0.001 and not 0.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f,
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f,
            Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InBack => (Overshoot + 1f) * t * t * t - Overshoot * t * t,
            Ease.OutBack => 1f + (Overshoot + 1f) * Pow(t - 1f, 3) + Overshoot * Pow(t - 1f, 2),
            Ease.InOutBack => InOutBack(t),
            _ => t,
        };
    }

    private static float InOutExpo(float t)
    {
        if (t <= 0f || t >= 1f)
            return t;
        // Both halves give 0.5 at t = 0.5, so the curve has no jump there.
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    /// <summary>
    /// Dips below 0 early and rises above 1 late: t = 0.25 gives about -0.1.
    /// </summary>
    private static float InOutBack(float t) => t < 0.5f
        ? Pow(2f * t, 2) * ((OvershootInOut + 1f) * 2f * t - OvershootInOut) / 2f
        : (Pow(2f * t - 2f, 2) * ((OvershootInOut + 1f) * (t * 2f - 2f) + OvershootInOut) + 2f) / 2f;

    /// <summary>
    /// Negative bases keep their sign under odd powers, as OutBack needs: -0.5 cubed is -0.125.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++)
            r *= x;
        return r;
    }
}
