using Skyhook.Engine;

namespace Sources;

/// <summary>A min/max pair of reals, as a settings asset holds it.</summary>
public struct RangeValueFloat
{
    public float Min;
    public float Max;

    public RangeValueFloat(float min, float max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>A random value in [Min, Max], both ends included.</summary>
    public readonly float GetIntermediateRandomValue() => Rand.Range(Min, Max);

    /// <summary>Min + (Max − Min) × t, with t clamped to [0, 1].</summary>
    public readonly float GetLerpValue(float t) => Min + (Max - Min) * Math.Clamp(t, 0f, 1f);
}
