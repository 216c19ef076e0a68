using Skyhook.Engine;

namespace Sources;

/// <summary>A min/max pair of integers, as a settings asset holds it.</summary>
public struct RangeValueInt
{
    public int Min;
    public int Max;

    public RangeValueInt(int min, int max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>A random value in [Min, Max), the maximum excluded.</summary>
    public readonly int GetIntermediateRandomValue() => Rand.Range(Min, Max);
}
