namespace Skyhook.Content.Audio;

/// <summary>Equal-tempered pitches by MIDI note number (69 is A4, 440 Hz).</summary>
internal static class Notes
{
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
