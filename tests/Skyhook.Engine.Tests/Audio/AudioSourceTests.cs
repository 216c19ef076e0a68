/*
 * Checks what an audio source asks of the sound device: starting, looping, overlapping, pausing
 * and stopping voices, and passing on volume changes. Tone makes silent clips of a chosen length
 * and MakeSource a source to play them, while Device exposes the headless device whose records the
 * tests read. Voices run on real time, so the number of frames times the host's step decides when
 * a clip has ended.
 */
namespace Skyhook.Engine.Tests.Audio;

[Collection("Engine")]
public sealed class AudioSourceTests
{
    private static AudioClip Tone(string name, float seconds) =>
        AudioClip.Create(name, 1000, 1, new float[(int)(seconds * 1000)]);

    /// <summary>
    /// Looked up on each use instead of being cached, so it follows whichever device the engine
    /// currently holds.
    /// </summary>
    private static HeadlessAudioDevice Device => (HeadlessAudioDevice)Engine.Audio.Device;

    private static AudioSource MakeSource(MixerGroup? group = null)
    {
        var source = new SceneObject("Audio").AddComponent<AudioSource>();
        source.OutputGroup = group;
        return source;
    }

    [Fact]
    public void A_clip_plays_for_its_length_in_real_time_even_when_the_game_is_paused()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var source = MakeSource();
        source.Clip = Tone("click", 0.5f);
        Time.TimeScale = 0f;

        source.Play();
        // 0.3 s is inside the 0.5 s clip and the next three frames bring it to 0.6 s, clear of the
        // end on both sides despite rounding.
        host.RunFrames(3);
        Assert.True(source.IsPlaying);

        host.RunFrames(3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_stays_playing()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var source = MakeSource();
        source.Clip = Tone("music", 0.3f);
        source.Loop = true;

        source.Play();
        host.RunFrames(20);

        Assert.True(source.IsPlaying);
        // Twenty frames are 2 s, several passes of the 0.3 s clip, yet the device has a single
        // voice: looping belongs to the voice and does not start a new one per pass.
        Assert.True(Device.Played.Single().Loop);
    }

    [Fact]
    public void One_shots_overlap_and_leave_the_main_clip_playing()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var source = MakeSource();
        source.Clip = Tone("music", 10f);
        source.Volume = 0.5f;
        source.Play();

        source.PlayOneShot(Tone("shot", 1f), 0.5f);
        host.Frame();
        source.PlayOneShot(Tone("shot", 1f));
        host.Frame();

        Assert.Equal(["music", "shot", "shot"], Device.Playing.Select(v => v.ClipName));
        // Start gain is the source volume times the one-shot's own scale: 0.5 for the music, 0.5 ×
        // 0.5 = 0.25 for the first shot, and 0.5 for the second, whose scale defaults to 1.
        Assert.Equal([0.5f, 0.25f, 0.5f], Device.Played.Select(v => v.StartGain));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Stop_and_disable_silence_everything_the_source_plays()
    {
        using var host = new HeadlessHost();
        var source = MakeSource();
        source.Clip = Tone("music", 10f);
        source.Play();
        source.PlayOneShot(Tone("shot", 1f));

        source.Stop();
        Assert.Empty(Device.Playing);

        // Playing again gives the disable step a live voice to silence. Both checks run without a
        // frame in between, so the effect has to be immediate.
        source.Play();
        source.Enabled = false;
        Assert.Empty(Device.Playing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_comes_alive()
    {
        using var host = new HeadlessHost();
        var template = new Template("Speaker", () =>
        {
            var obj = new SceneObject("Speaker");
            var source = obj.AddComponent<AudioSource>();
            source.Clip = Tone("hum", 2f);
            // Set after AddComponent, yet still in time: an instantiated object wakes only once
            // the template's factory has returned.
            source.PlayOnAwake = true;
            return obj;
        });

        var speaker = SceneObject.Instantiate(template);

        Assert.True(speaker.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal("hum", Device.Played.Single().ClipName);
    }

    [Fact]
    public void Volume_and_mute_changes_reach_a_playing_voice_next_frame()
    {
        using var host = new HeadlessHost();
        var source = MakeSource();
        source.Clip = Tone("music", 10f);
        source.Play();

        source.Volume = 0.3f;
        // Volume and mute are pushed to the voice during a frame, not by the setters, so a frame
        // is needed before each read.
        host.Frame();
        Assert.Equal(0.3f, Device.Played[0].Gain, 1e-6f);

        source.Mute = true;
        host.Frame();
        Assert.Equal(0f, Device.Played[0].Gain);
    }

    [Fact]
    public void Pause_holds_the_clips_place_until_unpaused()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var source = MakeSource();
        source.Clip = Tone("music", 0.5f);
        source.Play();
        host.RunFrames(2);

        source.Pause();
        // The pause lasts 1 s, twice the clip's length, so a clock that kept running would have
        // finished it. Only 0.2 s has been played; the remaining 0.3 s ends within the four frames
        // after UnPause.
        host.RunFrames(10);
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);

        host.RunFrames(4);
        Assert.False(source.IsPlaying);
    }
}
