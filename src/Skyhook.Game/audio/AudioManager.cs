using System.Collections;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Plays sound effects and background music by clip name from the "AudioConfig" catalogue. Effects are overlapping
/// one-shots on one source; music plays on two looping sources so tracks can cross-fade. The player's sound and music
/// switches mute the two mixer groups (−80 dB) without stopping anything; while on, each group plays at the player's
/// volume for it (see AudioManager.Volumes.cs). Timed work runs as routines on the
/// application lifecycle hub, so it outlives scene changes.
/// </summary>
public sealed partial class AudioManager
{
    public const string SoundVolumeParameter = "SoundVolume";
    public const string MusicVolumeParameter = "MusicVolume";
    public const string AudioObjectName = "Audio";
    public const float OffDecibels = Decibels.Silence;

    private readonly Dictionary<string, AudioData> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioData> _music = new(StringComparer.Ordinal);
    private MixerGroup? _soundGroup;
    private MixerGroup? _musicGroup;
    private AudioSource? _soundSource;
    private AudioSource? _musicSource1;
    private AudioSource? _musicSource2;
    private bool _firstMusicPlaying;

    /// <summary>Whether <see cref="Initialize"/> has built the sources; before that (or without a catalogue) nothing can play.</summary>
    public bool IsInitialized => _soundSource != null;

    /// <summary>Builds the catalogue and the persistent "Audio" object with its sources, then applies the switches.</summary>
    public void Initialize()
    {
        var settings = Game.Session.Settings;
        settings.OnSoundChanged += SetSoundIsOn;
        settings.OnMusicChanged += SetMusicIsOn;

        var config = Resources.Load<AudioConfig>(AudioConfig.ResourceName);
        if (config == null)
        {
            Log.Error("Can't find audio list");
            return;
        }

        _soundGroup = config.SoundMixerGroup;
        _musicGroup = config.MusicMixerGroup;
        // A later entry whose clip shares a name replaces the earlier one.
        foreach (var entry in config.Sounds)
            _sounds[entry.Clip.Name] = entry;
        foreach (var entry in config.Music)
            _music[entry.Clip.Name] = entry;

        var audioObject = new SceneObject(AudioObjectName);
        audioObject.KeepAcrossScenes();
        _soundSource = audioObject.AddComponent<AudioSource>();
        _soundSource.OutputGroup = _soundGroup;
        _musicSource1 = CreateMusicSource(audioObject);
        _musicSource2 = CreateMusicSource(audioObject);

        LoadVolumes();
        ApplyMaster();
        SetSoundIsOn(settings.SoundOn);
        SetMusicIsOn(settings.MusicOn);
    }

    public void SetSoundIsOn(bool isOn)
    {
        Log.Info("Sound: " + (isOn ? "True" : "False"));
        ApplySound(isOn);
    }

    public void SetMusicIsOn(bool isOn)
    {
        Log.Info("Music: " + (isOn ? "True" : "False"));
        ApplyMusic(isOn);
    }

    /// <summary>Plays the named effect once over whatever is already sounding.</summary>
    public void PlaySound(string soundName)
    {
        if (!_sounds.TryGetValue(soundName, out var entry) || _soundSource == null)
        {
            Log.Error("There is no sound with name " + soundName);
            return;
        }
        _soundSource.PlayOneShot(entry.Clip, entry.Volume);
    }

    /// <summary>Plays the effect registered under the clip's name (at the catalogue's volume).</summary>
    public void PlaySound(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        PlaySound(clip.Name);
    }

    /// <summary>Plays the effect <paramref name="times"/> times, the first at once, one every time ÷ times seconds of game time.</summary>
    public void PlaySoundRepeating(string soundName, float time, int times)
    {
        if (times <= 0)
            return;
        var repeat = _spareRepeats.Count > 0 ? _spareRepeats.Pop() : new RepeatingSound(this);
        StartRoutine(repeat.Begin(soundName, time / times, times));
    }

    private AudioSource CreateMusicSource(SceneObject audioObject)
    {
        var source = audioObject.AddComponent<AudioSource>();
        source.Loop = true;
        source.OutputGroup = _musicGroup;
        return source;
    }

    private static void StartRoutine(IEnumerator routine)
    {
        if (Game.Handler is { } handler)
            handler.StartRoutine(routine);
        else
            Log.Warning("Audio routine dropped: the application handler is gone.");
    }
}
