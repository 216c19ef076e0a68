using Skyhook.Engine;

namespace Skyhook.Content.Audio;

/// <summary>
/// Mixes oscillators and filtered noise into a mono buffer at <see cref="SampleRate"/>. A looping builder wraps
/// anything written past the end back onto the start, so tails carry over the seam and the loop plays without a gap.
/// </summary>
internal sealed class SoundBuilder
{
    public const int SampleRate = 22050;

    private const float Peak = 0.9f;

    private readonly float[] _samples;
    private readonly bool _loop;
    private uint _noiseState;

    public SoundBuilder(float seconds, bool loop = false, uint seed = 0x9E3779B9u)
    {
        _samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        _loop = loop;
        _noiseState = seed == 0 ? 1u : seed;
    }

    public float Length => (float)_samples.Length / SampleRate;

    /// <summary>A tone from <paramref name="fromHz"/> gliding exponentially to <paramref name="toHz"/>.</summary>
    public SoundBuilder Tone(Waveform wave, float start, float length, float fromHz, float toHz, float gain, Envelope envelope,
        float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var phase = 0.0;
        var count = (int)(length * SampleRate);
        var first = (int)(start * SampleRate);
        var glide = MathF.Pow(toHz / fromHz, 1f / Math.Max(1, count));
        var baseHz = fromHz;
        for (var i = 0; i < count; i++, baseHz *= glide)
        {
            var t = (float)i / SampleRate;
            var hz = baseHz;
            if (vibratoDepth > 0f)
                hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
            phase += hz / SampleRate;
            Add(first + i, gain * envelope.At(t, length) * Oscillate(wave, (float)(phase - Math.Floor(phase))));
        }
        return this;
    }

    /// <summary>
    /// White noise through a one-pole filter whose corner sweeps from <paramref name="fromHz"/> to <paramref name="toHz"/>:
    /// low-passed by default (rumble, wind), high-passed when <paramref name="highPass"/> (hiss, ticks).
    /// </summary>
    public SoundBuilder Noise(float start, float length, float gain, Envelope envelope, float fromHz, float toHz, bool highPass = false)
    {
        var low = 0f;
        var count = (int)(length * SampleRate);
        var first = (int)(start * SampleRate);
        var sweep = MathF.Pow(toHz / fromHz, 1f / Math.Max(1, count));
        var corner = fromHz;
        for (var i = 0; i < count; i++, corner *= sweep)
        {
            var t = (float)i / SampleRate;
            var coefficient = 1f - MathF.Exp(-2f * MathF.PI * corner / SampleRate);
            var white = NextNoise();
            low += coefficient * (white - low);
            Add(first + i, gain * envelope.At(t, length) * (highPass ? white - low : low));
        }
        return this;
    }

    /// <summary>Multiplies the whole buffer by 1 + depth·sin, with whole cycles over the length so a loop stays seamless.</summary>
    public SoundBuilder Swell(int cycles, float depth)
    {
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= 1f + depth * MathF.Sin(2f * MathF.PI * cycles * i / _samples.Length);
        return this;
    }

    /// <summary>Scales the mix to a fixed peak and makes the clip.</summary>
    public AudioClip Build(string name)
    {
        var peak = 0f;
        foreach (var sample in _samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        if (peak > 0f)
        {
            var scale = Peak / peak;
            for (var i = 0; i < _samples.Length; i++)
                _samples[i] *= scale;
        }
        return AudioClip.Create(name, SampleRate, 1, _samples);
    }

    private void Add(int index, float value)
    {
        if (index < 0)
            return;
        if (index >= _samples.Length)
        {
            if (!_loop)
                return;
            index %= _samples.Length;
        }
        _samples[index] += value;
    }

    private static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => 1f - 4f * MathF.Abs(phase - 0.5f),
    };

    /// <summary>xorshift32: a fixed seed gives the same noise on every machine, and it touches no shared generator.</summary>
    private float NextNoise()
    {
        var x = _noiseState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _noiseState = x;
        return x / (float)uint.MaxValue * 2f - 1f;
    }
}
