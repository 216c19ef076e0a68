using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The sound and music catalogue, loaded from the resource "AudioConfig". Both mixer groups belong to a mixer that
/// exposes the decibel parameters "SoundVolume" and "MusicVolume".
/// </summary>
public sealed class AudioConfig
{
    public const string ResourceName = "AudioConfig";

    [SerializeField] private MixerGroup _soundMixerGroup;
    [SerializeField] private MixerGroup _musicMixerGroup;
    [SerializeField] private AudioData[] _sounds;
    [SerializeField] private AudioData[] _music;

    public AudioConfig(MixerGroup soundMixerGroup, MixerGroup musicMixerGroup, AudioData[] sounds, AudioData[] music)
    {
        ArgumentNullException.ThrowIfNull(soundMixerGroup);
        ArgumentNullException.ThrowIfNull(musicMixerGroup);
        ArgumentNullException.ThrowIfNull(sounds);
        ArgumentNullException.ThrowIfNull(music);
        _soundMixerGroup = soundMixerGroup;
        _musicMixerGroup = musicMixerGroup;
        _sounds = sounds;
        _music = music;
    }

    /// <summary>Where effects play.</summary>
    public MixerGroup SoundMixerGroup => _soundMixerGroup;

    /// <summary>Where both music sources play.</summary>
    public MixerGroup MusicMixerGroup => _musicMixerGroup;

    public IReadOnlyList<AudioData> Sounds => _sounds;

    public IReadOnlyList<AudioData> Music => _music;
}
