using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// The engine's global random generator. It starts from a fixed seed, so an unseeded run is repeatable too;
/// <see cref="Seed"/> (the --seed flag) picks another sequence, and the engine reset returns to the default.
/// </summary>
public static class Rand
{
    public const int DefaultSeed = 20240601;

    private static readonly RandomSequence Sequence = new(DefaultSeed);

    static Rand() => StaticReset.Register(Reset);

    public static void Seed(int seed) => Sequence.Seed(seed);

    /// <summary>The generator's whole state: recorded when a run starts, set back when it is replayed.</summary>
    internal static (uint S0, uint S1, uint S2, uint S3) State
    {
        get => Sequence.State;
        set => Sequence.State = value;
    }

    /// <summary>An integer in [minInclusive, maxExclusive); equal bounds give that bound, reversed bounds are swapped.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Sequence.Range(minInclusive, maxExclusive);

    /// <summary>A real in [min, max], both ends included; reversed bounds are swapped.</summary>
    public static float Range(float min, float max) => Sequence.Range(min, max);

    /// <summary>A real in [0, 1], both ends included.</summary>
    public static float Value => Sequence.Value;

    public static Vector3 InsideUnitSphere => Sequence.InsideUnitSphere();

    public static Vector3 OnUnitSphere => Sequence.OnUnitSphere();

    public static Vector2 InsideUnitCircle => Sequence.InsideUnitCircle();

    private static void Reset() => Sequence.Seed(DefaultSeed);
}
