/*
 * Checks how mixer groups turn decibel levels into gain and how that gain reaches voices already
 * playing, plus the validation of raw sample data. Levels are set through exposed parameter names
 * or directly on a group, and a host frame then carries them to the device. The tests read the
 * result from the headless device's record of played voices.
 */
namespace Skyhook.Engine.Tests.Audio;

[Collection("Engine")]
public sealed class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-79.9f, 0.0001f)]
    [InlineData(-80f, 0f)]
    [InlineData(-144f, 0f)]
    public void Exposed_levels_map_decibels_to_gain(float decibels, float gain)
    {
        var mixer = new AudioMixer("Main");
        var sound = mixer.AddGroup("Sound");
        mixer.ExposeParameter("SoundVolume", sound);

        Assert.True(mixer.SetFloat("SoundVolume", decibels));

        Assert.True(mixer.GetFloat("SoundVolume", out var read));
        Assert.Equal(decibels, read);
        Assert.Equal(gain, sound.Gain, 1e-3f);
        // The tolerance above would accept 0.0001 as silence, so the cut-off is checked again
        // without one.
        if (gain == 0f)
            Assert.Equal(0f, sound.Gain);
    }

    [Fact]
    public void An_unknown_parameter_is_refused_with_a_warning()
    {
        using var host = new HeadlessHost();
        var mixer = new AudioMixer("Main");

        Assert.False(mixer.SetFloat("Volume", 0f));
        Assert.False(mixer.GetFloat("Volume", out _));
        Assert.True(host.Log.Contains("exposes no parameter 'Volume'"));
    }

    [Fact]
    public void Muting_a_group_silences_its_playing_voices_and_unmuting_restores_them()
    {
        using var host = new HeadlessHost();
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        var sound = mixer.AddGroup("Sound");
        mixer.ExposeParameter("MusicVolume", music);
        mixer.ExposeParameter("SoundVolume", sound);
        var obj = new SceneObject("Audio");
        var effects = obj.AddComponent<AudioSource>();
        effects.OutputGroup = sound;
        var track = obj.AddComponent<AudioSource>();
        track.OutputGroup = music;
        track.Clip = AudioClip.Create("theme", 100, 2, new float[2000]);
        track.Loop = true;
        track.Volume = 0.8f;
        track.Play();
        // The device lists voices in the order they began: the theme is Played[0] and the click
        // Played[1]. The click's 500 samples at 100 Hz last 5 s, so it is still sounding when its
        // gain is read.
        effects.PlayOneShot(AudioClip.Create("click", 100, 1, new float[500]), 0.5f);
        var device = (HeadlessAudioDevice)Engine.Audio.Device;

        mixer.SetFloat("SoundVolume", Decibels.Silence);
        host.Frame();
        Assert.Equal(0f, device.Played[1].Gain);
        Assert.Equal(0.8f, device.Played[0].Gain, 1e-6f);
        // A muted group lowers the gain to zero but does not end the voice, which is why unmuting
        // can bring it back.
        Assert.True(effects.IsPlaying);

        mixer.SetFloat("SoundVolume", 0f);
        mixer.Master.VolumeDb = -6f;
        host.Frame();
        // Gains multiply along the chain: 0.5 from the one-shot times 0.501 from the master at -6
        // dB gives about 0.25, and the theme gets 0.8 × 0.501, about 0.4.
        Assert.Equal(0.5f * 0.501f, device.Played[1].Gain, 1e-3f);
        Assert.Equal(0.8f * 0.501f, device.Played[0].Gain, 1e-3f);
    }

    [Fact]
    public void Clips_reject_malformed_sample_data()
    {
        // Samples are interleaved, so length is count / (rate × channels): 6 / (2 × 2) = 1.5 s.
        // Three samples cannot be split evenly over two channels, and a rate of 0 is out of range.
        Assert.Equal(1.5f, AudioClip.Create("a", 2, 2, new float[6]).Length);
        Assert.Throws<ArgumentException>(() => AudioClip.Create("a", 44100, 2, new float[3]));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("a", 0, 1, []));
    }
}
