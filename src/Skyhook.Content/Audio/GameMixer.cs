using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Audio;

/// <summary>The game's mixer: "Sound" and "Music" groups under the master; the three levels are exposed to the audio manager.</summary>
internal static class GameMixer
{
    public const string MixerName = "GameMixer";
    public const string SoundGroupName = "Sound";
    public const string MusicGroupName = "Music";

    /// <summary>A fresh mixer; returns its effect and music groups.</summary>
    public static (MixerGroup Sound, MixerGroup Music) Create()
    {
        var mixer = new AudioMixer(MixerName);
        var sound = mixer.AddGroup(SoundGroupName);
        var music = mixer.AddGroup(MusicGroupName);
        mixer.ExposeParameter(AudioManager.MasterVolumeParameter, mixer.Master);
        mixer.ExposeParameter(AudioManager.SoundVolumeParameter, sound);
        mixer.ExposeParameter(AudioManager.MusicVolumeParameter, music);
        return (sound, music);
    }
}
