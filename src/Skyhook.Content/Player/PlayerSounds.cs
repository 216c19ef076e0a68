using Skyhook.Engine;

namespace Skyhook.Content.Player;

/// <summary>The hook's synthesised sounds: a rising zip for the launch and a soft noise loop for the wind.</summary>
internal static class PlayerSounds
{
    private const int Rate = 22050;

    public static AudioClip Launch()
    {
        var samples = new float[Rate / 4];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / samples.Length;
            phase += 2 * Math.PI * (300 + 900 * t) / Rate;
            samples[i] = (float)(Math.Sin(phase) * 0.4 * (1 - t));
        }
        return AudioClip.Create("Hook launch", Rate, 1, samples);
    }

    public static AudioClip Wind()
    {
        var samples = new float[Rate];
        var noise = new Random(7);
        var smooth = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            smooth += ((float)noise.NextDouble() * 2f - 1f - smooth) * 0.05f;
            samples[i] = smooth * 0.6f;
        }
        return AudioClip.Create("Wind", Rate, 1, samples);
    }
}
