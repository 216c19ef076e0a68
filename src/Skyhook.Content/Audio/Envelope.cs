namespace Skyhook.Content.Audio;

/// <summary>
/// A loudness shape over a sound's length: a linear rise over <see cref="Attack"/> seconds, then either an exponential
/// fall (<see cref="DecayPerSecond"/> &gt; 0, for hits and plucks) or a hold, always closing with a linear
/// <see cref="Release"/> so nothing ends on a click.
/// </summary>
internal readonly record struct Envelope(float Attack, float DecayPerSecond, float Release)
{
    /// <summary>A hit: near-instant rise, then dies away at <paramref name="decayPerSecond"/>.</summary>
    public static Envelope Hit(float decayPerSecond) => new(0.002f, decayPerSecond, 0.01f);

    /// <summary>A held note that fades in and out.</summary>
    public static Envelope Held(float attack, float release) => new(attack, 0f, release);

    /// <summary>Level at <paramref name="t"/> seconds into a sound lasting <paramref name="length"/> seconds.</summary>
    public float At(float t, float length)
    {
        if (t < 0f || t >= length)
            return 0f;
        var level = Attack > 0f && t < Attack ? t / Attack : 1f;
        if (DecayPerSecond > 0f)
            level *= MathF.Exp(-DecayPerSecond * MathF.Max(0f, t - Attack));
        var untilEnd = length - t;
        if (Release > 0f && untilEnd < Release)
            level *= untilEnd / Release;
        return level;
    }
}
