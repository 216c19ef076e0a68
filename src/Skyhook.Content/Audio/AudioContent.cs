using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Audio;

/// <summary>
/// Registers the "AudioConfig" catalogue and, under "Audio/" + name, each of its clips for templates that give a
/// source its own clip (the hook's launch sound, the wind loop). Everything is synthesised on the first load and
/// kept; the volumes below are the mix.
/// </summary>
public static class AudioContent
{
    public const string ClipPrefix = "Audio/";

    private static readonly (Func<AudioClip> Make, float Volume)[] SoundTable =
    [
        (EffectSounds.Click, 0.6f),
        (EffectSounds.PlayerShot, 0.45f),
        (EffectSounds.EnemyShot, 0.4f),
        (EffectSounds.HookThrow, 0.7f),
        (EffectSounds.HookHit, 0.65f),
        (EffectSounds.Explosion, 0.9f),
        (EffectSounds.EnemyDeath, 0.7f),
        (EffectSounds.Bonus, 0.7f),
        (JingleSounds.Win, 0.8f),
        (JingleSounds.Lose, 0.8f),
        (EffectSounds.Wind, 0.5f),
    ];

    private static readonly (Func<AudioClip> Make, float Volume)[] MusicTable =
    [
        (MenuMusic.Loop, 0.5f),
        (StageMusic.Loop, 0.45f),
    ];

    public static void Register()
    {
        Resources.RegisterFactory(AudioConfig.ResourceName, static () => CreateConfig());
        foreach (var name in SoundNames.Sounds.Concat(SoundNames.Music))
            Resources.RegisterFactory(ClipPrefix + name, () => FindClip(name));
    }

    /// <summary>The clip a template wants for its own source; a name the catalogue lacks is a content error.</summary>
    public static AudioClip LoadClip(string name) =>
        Resources.Load<AudioClip>(ClipPrefix + name)
        ?? throw new InvalidOperationException($"AudioConfig: no clip named \"{name}\".");

    /// <summary>Builds the mixer and synthesises every clip (well under a second of work at start-up).</summary>
    public static AudioConfig CreateConfig()
    {
        var (sound, music) = GameMixer.Create();
        return new AudioConfig(sound, music, Make(SoundTable), Make(MusicTable));
    }

    private static AudioData[] Make((Func<AudioClip> Make, float Volume)[] table) =>
        Array.ConvertAll(table, static row => new AudioData(row.Make(), row.Volume));

    private static AudioClip FindClip(string name)
    {
        var config = Resources.Load<AudioConfig>(AudioConfig.ResourceName)
            ?? throw new InvalidOperationException("AudioConfig: the catalogue is not registered.");
        return config.Sounds.Concat(config.Music).LastOrDefault(entry => entry.Clip.Name == name)?.Clip
            ?? throw new InvalidOperationException($"AudioConfig: no clip named \"{name}\".");
    }
}
