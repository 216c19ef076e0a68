/*
 * Holds a sound as one flat float array with the rate and channel count needed to read it. Create
 * checks its arguments before the private constructor stores them, so FrameCount and Length can
 * divide without meeting a zero.
 */
namespace Skyhook.Engine;

/// <summary>A sound held in memory as interleaved float samples in -1..1.</summary>
public sealed class AudioClip
{
    private AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public string Name { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public float[] Samples { get; }

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds the clip lasts at normal pitch.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public static AudioClip Create(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a positive sample rate.");
        if (channels is < 1 or > 8)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' needs 1 to 8 channels.");
        // Keeps FrameCount exact: 6 samples in 2 channels make 3 frames, while 7 would leave half
        // a frame and are refused. An empty array passes and gives a clip of length 0.
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' has {samples.Length} samples, not a whole number of {channels}-channel frames.", nameof(samples));
        // The array is kept, not copied, so later writes by the caller change the clip.
        return new AudioClip(name, sampleRate, channels, samples);
    }
}
