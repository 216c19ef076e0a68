namespace Skyhook.Engine;

/// <summary>Conversions between decibels and linear gain; at or below <see cref="Silence"/> a sound is exactly off.</summary>
public static class Decibels
{
    /// <summary>The level that counts as silent: mixers mute a group by setting it.</summary>
    public const float Silence = -80f;

    public static float ToGain(float decibels) =>
        decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float FromGain(float gain) =>
        gain <= 0f ? Silence : MathF.Max(Silence, 20f * MathF.Log10(gain));
}
