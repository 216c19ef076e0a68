using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// A seedable stream of random numbers: xoshiro128** with its state filled from the seed by SplitMix64.
/// The algorithm is ours rather than the runtime's, so a seed gives the same sequence on every machine and
/// every .NET version. Integer ranges exclude the top, real ranges include both ends, equal bounds give that
/// bound and reversed bounds are swapped.
/// </summary>
public sealed class RandomSequence
{
    private uint _s0, _s1, _s2, _s3;

    public RandomSequence(int seed) => Seed(seed);

    public void Seed(int seed)
    {
        var mix = (ulong)(long)seed;
        var a = SplitMix64(ref mix);
        var b = SplitMix64(ref mix);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
    }

    /// <summary>The generator's whole state, so that a replay can start exactly where a recording did.</summary>
    internal (uint S0, uint S1, uint S2, uint S3) State
    {
        get => (_s0, _s1, _s2, _s3);
        set => (_s0, _s1, _s2, _s3) = value;
    }

    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A value in [0, 1], both ends included, in steps of 2^-24.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    /// <summary>An integer in [min, max), without bias (multiply-and-reject).</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive > maxExclusive)
            (minInclusive, maxExclusive) = (maxExclusive, minInclusive);
        var span = (ulong)((long)maxExclusive - minInclusive);
        if (span == 0)
            return minInclusive;
        var product = NextUInt() * span;
        if ((uint)product < span)
        {
            var threshold = (uint)((0x1_0000_0000UL - span) % span);
            while ((uint)product < threshold)
                product = NextUInt() * span;
        }
        return (int)(minInclusive + (long)(product >> 32));
    }

    /// <summary>A real in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (min > max)
            (min, max) = (max, min);
        var t = Value;
        // Weighted form rather than min + (max - min) * t: exact at both ends and safe from overflow.
        return Math.Clamp(min * (1f - t) + max * t, min, max);
    }

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Signed(), Signed(), Signed());
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Signed(), Signed(), Signed());
            var lengthSquared = p.LengthSquared();
            if (lengthSquared is <= 1f and > 1e-6f)
                return p / MathF.Sqrt(lengthSquared);
        }
    }

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Signed(), Signed());
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    private float Signed() => Value * 2f - 1f;

    private static ulong SplitMix64(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
