using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Audio;

/// <summary>
/// The stage track, played while the runner is on the move: four bars at 120 beats a minute over A minor, F, C and G, with bass, a plucked arpeggio,
/// kick, snare and hats. Eight seconds written as a loop, so note tails wrap into the first bar.
/// </summary>
internal static class StageMusic
{
    private const float Beat = 0.5f;
    private const int BeatsPerBar = 4;

    private static readonly int[] ChordRoots = [69, 65, 72, 67];
    private static readonly bool[] ChordIsMinor = [true, false, false, false];
    private static readonly int[] MinorTones = [0, 3, 7, 12];
    private static readonly int[] MajorTones = [0, 4, 7, 12];

    public static AudioClip Loop()
    {
        var bars = ChordRoots.Length;
        var builder = new SoundBuilder(bars * BeatsPerBar * Beat, loop: true, seed: 97);
        for (var bar = 0; bar < bars; bar++)
        {
            var barStart = bar * BeatsPerBar * Beat;
            Bass(builder, barStart, ChordRoots[bar] - 24);
            Arpeggio(builder, barStart, ChordRoots[bar], ChordIsMinor[bar] ? MinorTones : MajorTones);
            for (var beat = 0; beat < BeatsPerBar; beat++)
                Drums(builder, barStart + beat * Beat, beat);
        }
        return builder.Build(SoundNames.MusicStage);
    }

    private static void Bass(SoundBuilder builder, float barStart, int root)
    {
        var hz = Notes.Hz(root);
        for (var eighth = 0; eighth < BeatsPerBar * 2; eighth++)
        {
            var octave = eighth % 4 == 3 ? 2f : 1f;
            builder.Tone(Waveform.Triangle, barStart + eighth * Beat / 2f, Beat / 2f, hz * octave, hz * octave, 0.55f, Envelope.Held(0.005f, 0.06f));
        }
    }

    private static void Arpeggio(SoundBuilder builder, float barStart, int root, int[] tones)
    {
        for (var sixteenth = 0; sixteenth < BeatsPerBar * 4; sixteenth++)
        {
            var hz = Notes.Hz(root + tones[sixteenth % tones.Length]);
            builder.Tone(Waveform.Square, barStart + sixteenth * Beat / 4f, 0.3f, hz, hz, 0.09f, Envelope.Hit(14f));
        }
    }

    private static void Drums(SoundBuilder builder, float beatStart, int beat)
    {
        builder.Tone(Waveform.Sine, beatStart, 0.22f, 130f, 45f, 0.8f, Envelope.Hit(14f));
        if (beat % 2 == 1)
        {
            builder.Noise(beatStart, 0.16f, 0.35f, Envelope.Hit(22f), 1800f, 1800f, highPass: true)
                .Tone(Waveform.Sine, beatStart, 0.1f, 200f, 170f, 0.25f, Envelope.Hit(30f));
        }
        builder.Noise(beatStart + Beat / 2f, 0.04f, 0.18f, Envelope.Hit(90f), 6000f, 6000f, highPass: true);
    }
}
