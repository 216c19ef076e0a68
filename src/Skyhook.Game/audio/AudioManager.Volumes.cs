using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The player's master, music and effects volumes (0..1, kept in the preferences beside the language), applied as
/// mixer decibels: the master group's level, and the music and effect levels while their switches are on; a switch
/// that is off still holds its group at −80 dB. A volume of 1 is 0 dB, so the default mix is the switches alone.
/// </summary>
public sealed partial class AudioManager
{
    public const string MasterVolumeParameter = "MasterVolume";
    public const string MasterVolumePrefsKey = "audio_master_volume";
    public const string MusicVolumePrefsKey = "audio_music_volume";
    public const string EffectsVolumePrefsKey = "audio_effects_volume";

    private float _masterVolume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Clamp(value);
            ApplyMaster();
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Clamp(value);
            ApplyMusic(Game.Session.Settings.MusicOn);
        }
    }

    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Clamp(value);
            ApplySound(Game.Session.Settings.SoundOn);
        }
    }

    /// <summary>The level a volume stands for: 20·log10(volume), −80 dB (silence) at 0.</summary>
    public static float ToDecibels(float volume) => Decibels.FromGain(volume);

    /// <summary>Keeps the three volumes in the preferences; the settings window calls it when a slider is let go.</summary>
    public void SaveVolumes()
    {
        Preferences.SetFloat(MasterVolumePrefsKey, _masterVolume);
        Preferences.SetFloat(MusicVolumePrefsKey, _musicVolume);
        Preferences.SetFloat(EffectsVolumePrefsKey, _effectsVolume);
    }

    private void LoadVolumes()
    {
        _masterVolume = Clamp(Preferences.GetFloat(MasterVolumePrefsKey, 1f));
        _musicVolume = Clamp(Preferences.GetFloat(MusicVolumePrefsKey, 1f));
        _effectsVolume = Clamp(Preferences.GetFloat(EffectsVolumePrefsKey, 1f));
    }

    private void ApplyMaster() => _soundGroup?.Mixer.SetFloat(MasterVolumeParameter, ToDecibels(_masterVolume));

    private void ApplySound(bool isOn) =>
        _soundGroup?.Mixer.SetFloat(SoundVolumeParameter, isOn ? ToDecibels(_effectsVolume) : OffDecibels);

    private void ApplyMusic(bool isOn) =>
        _musicGroup?.Mixer.SetFloat(MusicVolumeParameter, isOn ? ToDecibels(_musicVolume) : OffDecibels);

    /// <summary>A stored value out of range is brought back into it; one that is not a number means full volume.</summary>
    private static float Clamp(float volume) => float.IsNaN(volume) ? 1f : Math.Clamp(volume, 0f, 1f);
}
