/*
 * Guards the link between the names the game plays and the audio it ships. The names come from
 * SoundNames and from the sound components found by instantiating each registered template, and
 * they are looked up in the loaded AudioConfig. The clips behind the catalogue are then checked
 * for format, length and level. A last test plays one sound through the launched game.
 */
using Skyhook.Content.Audio;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Audio;

public sealed class ShippedAudioTests
{
    [Fact]
    public void Every_sound_the_game_asks_for_is_in_the_shipped_catalogue_and_every_clip_is_sound()
    {
        using var host = GameHost.Create();
        var config = Resources.Load<AudioConfig>(AudioConfig.ResourceName);
        Assert.NotNull(config);
        var sounds = config.Sounds.Select(e => e.Clip.Name).ToHashSet();
        var music = config.Music.Select(e => e.Clip.Name).ToHashSet();

        // Template names are plain strings set on components, so a typo there shows up only
        // through this lookup.
        var asked = SoundNames.Sounds.Concat(TemplateSoundNames()).Distinct();
        Assert.All(asked, name => Assert.True(sounds.Contains(name), $"AudioConfig has no sound \"{name}\""));
        Assert.All(SoundNames.Music, name => Assert.True(music.Contains(name), $"AudioConfig has no music \"{name}\""));
        // Besides being in the catalogue, each clip must load on its own under the prefixed
        // resource name.
        Assert.All(SoundNames.Sounds.Concat(SoundNames.Music), name => Assert.NotNull(Resources.Load<AudioClip>(AudioContent.ClipPrefix + name)));

        Assert.All(config.Sounds.Concat(config.Music), entry =>
        {
            var clip = entry.Clip;
            Assert.Equal((22050, 1), (clip.SampleRate, clip.Channels));
            // Music may last up to 20 s, effects up to 10 s; under 0.03 s a clip counts as broken.
            Assert.InRange(clip.Length, 0.03f, config.Music.Contains(entry) ? 20f : 10f);
            Assert.InRange(entry.Volume, 0.1f, 1f);
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{clip.Name}: sample {s}"));
            // The peak is taken on absolute values, so a clip whose loudest sample is negative
            // passes too.
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.5f, $"{clip.Name} is nearly silent");
        });
        Assert.Equal(config.SoundMixerGroup.Mixer, config.MusicMixerGroup.Mixer);
    }

    [Fact]
    public void The_launched_game_plays_a_click_on_the_sound_group()
    {
        using var host = GameHost.Launched();

        Sources.Game.AudioManager.PlaySound(SoundNames.Click);
        // Switched off after the play, so a gain of 0 shows that the click follows the sound
        // switch.
        Sources.Game.Session.Settings.SoundOn = false;
        host.Frame();

        var voice = Assert.Single(((HeadlessAudioDevice)Engine.Audio.Device).Played, v => v.ClipName == SoundNames.Click);
        Assert.Equal(0f, voice.Gain);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>The names set on sound components in every registered template.</summary>
    private static IEnumerable<string> TemplateSoundNames()
    {
        var names = new List<string>();
        // Names are copied first, so loading and instantiating inside the loop cannot disturb the
        // enumeration.
        foreach (var resource in Resources.Names.ToList())
        {
            // Resources that do not load as a template, such as clips or configs, are passed over.
            if (Resources.Load<Template>(resource) is not { } template)
                continue;
            var made = SceneObject.Instantiate(template);
            // Inactive children count as well, since a hidden panel can be shown later and its
            // sounds are needed then.
            names.AddRange(made.GetComponentsInChildren<ButtonSound>(includeInactive: true).Select(b => b.SoundName));
            names.AddRange(made.GetComponentsInChildren<SoundTrigger>(includeInactive: true).Select(t => t.SoundName));
            SceneObject.Destroy(made, 0f);
        }
        return names;
    }
}
