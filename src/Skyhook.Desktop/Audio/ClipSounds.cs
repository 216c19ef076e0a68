using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// One clip converted to a Raylib sound once, plus the aliases made for overlapping voices. An alias shares the
/// clip's samples but has its own position, volume and pitch; idle ones are kept for the next voice.
/// </summary>
internal sealed class ClipSounds : IDisposable
{
    private readonly Sound _original;
    private readonly List<Sound> _aliases = [];
    private readonly Stack<Sound> _idle = new();

    private ClipSounds(Sound original)
    {
        _original = original;
        _idle.Push(original);
    }

    /// <summary>Sounds made for this clip so far, the original included.</summary>
    public int SoundCount => 1 + _aliases.Count;

    /// <summary>Converts the clip's float samples; null (and a warning) when Raylib cannot make a sound of them.</summary>
    public static unsafe ClipSounds? Load(AudioClip clip)
    {
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // Raylib copies the samples into the device's format, so the pin can end here.
            sound = clip.FrameCount == 0 ? default : Raylib.LoadSoundFromWave(wave);
        }
        if (Raylib.IsSoundValid(sound))
            return new ClipSounds(sound);
        Log.Warning($"Cannot play clip '{clip.Name}': it has no samples the sound device can take.");
        return null;
    }

    /// <summary>A sound free to start a new voice on, making another alias when every one is busy.</summary>
    public Sound Take()
    {
        if (_idle.TryPop(out var sound))
            return sound;
        var alias = Raylib.LoadSoundAlias(_original);
        _aliases.Add(alias);
        return alias;
    }

    public void Return(Sound sound) => _idle.Push(sound);

    public void Dispose()
    {
        foreach (var alias in _aliases)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
        Raylib.StopSound(_original);
        Raylib.UnloadSound(_original);
        _aliases.Clear();
        _idle.Clear();
    }
}
