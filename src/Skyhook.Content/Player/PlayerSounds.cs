using Skyhook.Content.Audio;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Player;

/// <summary>
/// Gives the player's own sources their clips from the audio catalogue, at the catalogue's volume and through the
/// effects group, so the player's sound switch mutes them like every other effect.
/// </summary>
internal static class PlayerSounds
{
    public static AudioClip Bind(AudioSource source, string soundName)
    {
        var config = Resources.Load<AudioConfig>(AudioConfig.ResourceName)
            ?? throw new InvalidOperationException("AudioConfig: the catalogue is not registered.");
        var clip = AudioContent.LoadClip(soundName);
        source.Clip = clip;
        source.OutputGroup = config.SoundMixerGroup;
        source.Volume = config.Sounds.LastOrDefault(entry => entry.Clip.Name == soundName)?.Volume ?? 1f;
        return clip;
    }
}
