/*
 * Synthesises the clips for winning and losing a stage by layering tones at fixed start times in a
 * non-looping SoundBuilder, whose Build rescales the mix, so the gains here set only the balance
 * between layers.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Audio;

/// <summary>The two end-of-stage stings.</summary>
internal static class JingleSounds
{
    private static readonly int[] WinArpeggio = [72, 76, 79, 84];
    private static readonly int[] WinChord = [72, 76, 79, 84];
    private static readonly int[] LoseSteps = [67, 66, 65];

    /// <summary>A bright rising arpeggio landing on a held major chord.</summary>
    public static AudioClip Win()
    {
        var builder = new SoundBuilder(1.4f);
        for (var i = 0; i < WinArpeggio.Length; i++)
        {
            var hz = Notes.Hz(WinArpeggio[i]);
            // Notes start 0.1 s apart but last 0.18 s, so each overlaps the next by 0.08 s.
            builder.Tone(Waveform.Square, i * 0.1f, 0.18f, hz, hz, 0.25f, Envelope.Hit(10f))
                .Tone(Waveform.Triangle, i * 0.1f, 0.18f, hz, hz, 0.5f, Envelope.Hit(10f));
        }
        foreach (var note in WinChord)
        {
            var hz = Notes.Hz(note);
            // The chord enters at 0.42 s, under the last arpeggio note, and its 0.98 s end right
            // at the builder's 1.4 s; anything longer would be cut off.
            builder.Tone(Waveform.Triangle, 0.42f, 0.98f, hz, hz, 0.4f, Envelope.Held(0.02f, 0.6f), vibratoHz: 5.5f, vibratoDepth: 0.004f);
        }
        return builder.Build(SoundNames.Win);
    }

    /// <summary>Three falling steps and a last note that sags and wobbles.</summary>
    public static AudioClip Lose()
    {
        var builder = new SoundBuilder(1.6f);
        for (var i = 0; i < LoseSteps.Length; i++)
        {
            var hz = Notes.Hz(LoseSteps[i]);
            builder.Tone(Waveform.Saw, i * 0.25f, 0.24f, hz, hz, 0.35f, Envelope.Held(0.01f, 0.08f))
                .Tone(Waveform.Triangle, i * 0.25f, 0.24f, hz / 2f, hz / 2f, 0.5f, Envelope.Held(0.01f, 0.08f));
        }
        var last = Notes.Hz(64);
        // Fills the remaining 0.85 s after three 0.25 s steps; the 0.94 glide sinks both layers by
        // about a semitone, keeping them an octave apart.
        builder.Tone(Waveform.Saw, 0.75f, 0.85f, last, last * 0.94f, 0.35f, Envelope.Held(0.01f, 0.5f), vibratoHz: 6f, vibratoDepth: 0.012f)
            .Tone(Waveform.Triangle, 0.75f, 0.85f, last / 2f, last / 2f * 0.94f, 0.5f, Envelope.Held(0.01f, 0.5f));
        return builder.Build(SoundNames.Lose);
    }
}
