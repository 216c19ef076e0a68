/*
 * Checks sound effects and volume switches against the headless device. AudioStage supplies the
 * catalogue, settings and host; Initialize is called after a test has made its preparations, and
 * the manager's calls are then judged by the voices they leave. Muting acts on the mixer level, so
 * voices go on playing at gain zero. The timing tests compare each voice's start with the clock
 * read just before the calls.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Audio;

public sealed class AudioManagerSoundTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_switch_drives_only_its_own_channel_between_zero_and_minus_eighty_decibels(bool sound)
    {
        using var stage = new AudioStage().Initialize();
        // One body serves both switches: own is the mixer parameter that must move, other the one
        // that must stay at 0 dB.
        var (own, other, label) = sound
            ? (AudioManager.SoundVolumeParameter, AudioManager.MusicVolumeParameter, "Sound: ")
            : (AudioManager.MusicVolumeParameter, AudioManager.SoundVolumeParameter, "Music: ");
        void Set(bool on)
        {
            if (sound)
                AudioStage.Settings.SoundOn = on;
            else
                AudioStage.Settings.MusicOn = on;
        }

        Set(false);
        Assert.Equal(-80f, stage.Decibels(own));
        Assert.Equal(0f, stage.Decibels(other));
        Assert.Contains(label + "False", stage.Host.Log.Lines);

        Set(true);
        Assert.Equal(0f, stage.Decibels(own));
        Assert.Equal(0f, stage.Decibels(other));
        // The last line, not just any line, so the log entry has to come from this second change.
        Assert.Equal(label + "True", stage.Host.Log.Lines.Last());
    }

    [Fact]
    public void Saved_switches_apply_at_start_up_and_a_muted_sound_keeps_playing_at_gain_zero()
    {
        using var stage = new AudioStage();
        // Set before Initialize, so no change event reaches the manager later; it has to read the
        // saved value as it starts.
        AudioStage.Settings.SoundOn = false;
        stage.Initialize();
        Assert.Equal(-80f, stage.Decibels(AudioManager.SoundVolumeParameter));

        AudioStage.Manager.PlaySound("beep");
        var voice = Assert.Single(AudioStage.VoicesOf("beep"));
        // The sound is started although muted. That lets it become audible partway through when
        // the switch is turned on, which a skipped play could not do.
        Assert.Equal(0f, voice.Gain);

        AudioStage.Settings.SoundOn = true;
        stage.Host.Frame();
        Assert.False(voice.Stopped);
        Assert.Equal(0.8f, voice.Gain, 5);
    }

    [Fact]
    public void One_shots_overlap_and_a_clip_plays_under_its_catalogue_name()
    {
        using var stage = new AudioStage().Initialize();

        AudioStage.Manager.PlaySound("beep");
        // This clip lasts 3 s but shares its name with the catalogue entry. The name decides, so
        // the 0.1 s catalogue clip is played, as the length check below shows.
        AudioStage.Manager.PlaySound(AudioStage.Clip("beep", 3f));
        stage.Host.Frame();

        var voices = AudioStage.VoicesOf("beep").ToList();
        Assert.Equal(2, voices.Count);
        Assert.All(voices, v => Assert.False(v.Stopped));
        Assert.All(voices, v => Assert.Equal(0.1f, v.Clip.Length, 5));
    }

    [Fact]
    public void The_later_of_two_entries_sharing_a_clip_name_wins()
    {
        using var stage = new AudioStage(sounds:
        [
            new AudioData(AudioStage.Clip("hit", 0.1f), 0.3f),
            new AudioData(AudioStage.Clip("other", 0.1f), 1f),
            new AudioData(AudioStage.Clip("hit", 0.5f), 0.6f),
        ]).Initialize();

        AudioStage.Manager.PlaySound("hit");

        var voice = Assert.Single(AudioStage.VoicesOf("hit"));
        // The two "hit" entries differ in both length and volume, so 0.5 s and 0.6 show that clip
        // and volume come from the same, last entry.
        Assert.Equal(0.5f, voice.Clip.Length, 5);
        Assert.Equal(0.6f, voice.StartGain, 5);
    }

    [Fact]
    public void An_unknown_name_logs_an_error_and_plays_nothing()
    {
        using var stage = new AudioStage().Initialize();

        AudioStage.Manager.PlaySound("nope");
        AudioStage.Manager.PlayMusic("silence");

        Assert.Empty(AudioStage.Device.Played);
        var errors = stage.Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
        // Sounds and music are looked up separately, each with its own message, and the errors
        // appear in call order.
        Assert.Equal(["There is no sound with name nope", "There is no music with name silence"], errors);
    }

    [Fact]
    public void Without_a_catalogue_nothing_is_built_and_later_calls_only_log()
    {
        using var stage = new AudioStage(registerConfig: false).Initialize();

        Assert.Contains("Can't find audio list", stage.Host.Log.Lines);
        Assert.Null(SceneObject.Find(AudioManager.AudioObjectName));
        // With no audio object built, the switch and each kind of play must still return without
        // throwing.
        AudioStage.Settings.SoundOn = false;
        AudioStage.Manager.PlaySound("beep");
        AudioStage.Manager.PlaySoundRepeating("beep", 1f, 2);
        AudioStage.Manager.PlayMusicCrossFade("calm", 1f);

        Assert.Empty(AudioStage.Device.Played);
        Assert.Contains("There is no sound with name beep", stage.Host.Log.Lines);
    }

    [Fact]
    public void Repeating_plays_are_spread_evenly_over_the_time_first_at_once()
    {
        using var stage = new AudioStage().Initialize();
        var start = Time.UnscaledTime;

        AudioStage.Manager.PlaySoundRepeating("beep", 1f, 4);
        // A count of zero adds no play and must not fail on dividing the time by the count; the
        // total below stays at 4.
        AudioStage.Manager.PlaySoundRepeating("beep", 1f, 0);
        stage.Host.RunSeconds(1.5f);

        var offsets = AudioStage.VoicesOf("beep").Select(v => v.StartedAt - start).ToList();
        Assert.Equal(4, offsets.Count);
        float[] expected = [0f, 0.25f, 0.5f, 0.75f];
        // The gap is the time divided by the count, 1 / 4 = 0.25 s, so the last play comes at 0.75
        // s and not at 1 s. A play can only start on a frame, hence up to one frame of lateness is
        // allowed.
        for (var i = 0; i < 4; i++)
            Assert.InRange(offsets[i], expected[i], expected[i] + stage.Host.FrameSeconds + 1e-4f);
    }

    [Fact]
    public void A_repeat_after_an_earlier_one_ended_plays_its_own_sound_count_and_gap_also_beside_another()
    {
        using var stage = new AudioStage([new AudioData(AudioStage.Clip("beep", 0.1f), 0.8f), new AudioData(AudioStage.Clip("boop", 0.1f), 0.8f)]).Initialize();
        AudioStage.Manager.PlaySoundRepeating("beep", 1f, 4);
        // The last of the four plays is due at 0.75 s, so the first repeat has ended before the
        // next two begin.
        stage.Host.RunSeconds(1.5f);
        var start = Time.UnscaledTime;
        // Counts the beeps of the first repeat, so they can be skipped when the new ones are
        // checked.
        var earlier = AudioStage.VoicesOf("beep").Count();

        AudioStage.Manager.PlaySoundRepeating("boop", 0.5f, 2);
        AudioStage.Manager.PlaySoundRepeating("beep", 0.9f, 3);
        stage.Host.RunSeconds(1.5f);

        // Checks the count first, then each start against its due time, with one frame of lateness
        // and a small margin for rounding either way.
        void AssertOffsets(IEnumerable<HeadlessVoice> voices, float[] expected)
        {
            var offsets = voices.Select(v => v.StartedAt - start).ToList();
            Assert.Equal(expected.Length, offsets.Count);
            for (var i = 0; i < expected.Length; i++)
                Assert.InRange(offsets[i], expected[i] - 1e-4f, expected[i] + stage.Host.FrameSeconds + 1e-4f);
        }

        // Gaps are 0.5 / 2 = 0.25 s and 0.9 / 3 = 0.3 s. Two repeats running side by side must not
        // share their name, count or gap.
        AssertOffsets(AudioStage.VoicesOf("boop"), [0f, 0.25f]);
        AssertOffsets(AudioStage.VoicesOf("beep").Skip(earlier), [0f, 0.3f, 0.6f]);
    }

    [Fact]
    public void The_audio_object_and_its_routines_outlive_the_scene_they_started_in()
    {
        using var stage = new AudioStage();
        Scenes.Register(5, "Scratch", static () => { });
        // Loaded before Initialize, so the audio object is created while this scene is there and
        // would vanish with it if it belonged to it.
        Scenes.LoadImmediate(5);
        stage.Initialize();

        AudioStage.Manager.PlaySoundRepeating("beep", 0.5f, 2);
        // Only the first play has happened by now. The second is due 0.25 s later, so it proves
        // that the routine survived the unload.
        Scenes.UnloadAsync(5);
        stage.Host.RunSeconds(1f);

        var audio = SceneObject.Find(AudioManager.AudioObjectName);
        Assert.NotNull(audio);
        Assert.Equal(3, audio.GetComponents<AudioSource>().Count());
        Assert.Null(Scenes.GetByBuildIndex(5));
        Assert.Equal(2, AudioStage.VoicesOf("beep").Count());
    }
}
