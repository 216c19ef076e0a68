using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Audio;

/// <summary>
/// The calm track between stages: four slow bars at 80 beats a minute over F major 7, C, A minor and G, with soft
/// pads, a low bass and a gentle plucked arpeggio, and no drums. Twelve seconds written as a loop, so the pads'
/// tails wrap into the first bar.
/// </summary>
internal static class MenuMusic
{
    private const float Beat = 0.75f;
    private const int BeatsPerBar = 4;

    private static readonly int[][] Chords =
    [
        [65, 69, 72, 76],
        [60, 64, 67, 72],
        [57, 60, 64, 69],
        [55, 59, 62, 67],
    ];

    private static readonly int[] ArpeggioOrder = [0, 1, 2, 3, 2, 1, 2, 3];

    public static AudioClip Loop()
    {
        var bars = Chords.Length;
        var barLength = BeatsPerBar * Beat;
        var builder = new SoundBuilder(bars * barLength, loop: true, seed: 131);
        for (var bar = 0; bar < bars; bar++)
        {
            var start = bar * barLength;
            var chord = Chords[bar];
            foreach (var note in chord)
            {
                var hz = Notes.Hz(note);
                builder.Tone(Waveform.Triangle, start, barLength + 0.6f, hz, hz, 0.12f, Envelope.Held(0.6f, 0.9f), vibratoHz: 4f, vibratoDepth: 0.002f);
            }
            var root = Notes.Hz(chord[0] - 24);
            builder.Tone(Waveform.Sine, start, 1.4f, root, root, 0.45f, Envelope.Held(0.03f, 0.6f))
                .Tone(Waveform.Sine, start + 2f * Beat, 1.4f, root, root, 0.35f, Envelope.Held(0.03f, 0.6f));
            for (var eighth = 0; eighth < ArpeggioOrder.Length; eighth++)
            {
                var hz = Notes.Hz(chord[ArpeggioOrder[eighth]] + 12);
                builder.Tone(Waveform.Sine, start + eighth * Beat / 2f, 0.7f, hz, hz, 0.14f, Envelope.Hit(5f));
            }
        }
        return builder.Build(SoundNames.MusicMenu);
    }
}
