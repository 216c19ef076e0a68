/*
 * Checks how the audio manager changes music: a direct switch, a fade through silence and a
 * cross-fade with both tracks sounding. Each test initializes an AudioStage, calls the manager,
 * advances the host by frames or seconds and inspects the voices of the headless device. The
 * expected gains rest on the stage's volumes, 0.5 for calm and 0.7 for storm. Fades advance only
 * as the host runs, so a check right after a call sees their start.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Audio;

public sealed class AudioManagerMusicTests
{
    /// <summary>
    /// Copied to a list, so the result is a snapshot that later frames do not change.
    /// </summary>
    private static List<HeadlessVoice> Sounding() => AudioStage.Device.Playing.ToList();

    [Fact]
    public void Play_music_of_the_track_already_playing_does_not_restart_it()
    {
        using var stage = new AudioStage().Initialize();

        AudioStage.Manager.PlayMusic("calm");
        stage.Host.RunFrames(10);
        AudioStage.Manager.PlayMusic("calm");

        // Played also holds voices that have ended, so a single entry proves that the second call
        // started nothing.
        var voice = Assert.Single(AudioStage.Device.Played);
        Assert.False(voice.Stopped);
        Assert.True(voice.Loop);
        Assert.Equal(0.5f, voice.Gain, 5);
    }

    [Fact]
    public void Play_music_of_another_track_replaces_the_one_on_the_active_source()
    {
        using var stage = new AudioStage().Initialize();

        AudioStage.Manager.PlayMusic("calm");
        AudioStage.Manager.PlayMusic("storm");

        var voice = Assert.Single(Sounding());
        Assert.Equal("storm", voice.ClipName);
    }

    [Fact]
    public void Fade_dips_the_track_then_brings_the_new_one_up_to_its_volume()
    {
        using var stage = new AudioStage().Initialize();
        AudioStage.Manager.PlayMusic("calm");

        AudioStage.Manager.PlayMusicFade("storm", 0.5f);
        stage.Host.RunSeconds(0.25f);
        var calm = Assert.Single(Sounding());
        Assert.Equal("calm", calm.ClipName);
        // The old track takes the full 0.5 s to go down. Halfway, calm is near 0.5 × 0.5 = 0.25.
        Assert.InRange(calm.Gain, 0.15f, 0.35f);

        stage.Host.RunSeconds(0.5f);
        var storm = Assert.Single(Sounding());
        Assert.Equal("storm", storm.ClipName);
        // The rise takes another 0.5 s. At 0.75 s in total storm is halfway up, near 0.35, and by
        // 1.25 s it has reached 0.7.
        Assert.InRange(storm.Gain, 0.3f, 0.5f);

        stage.Host.RunSeconds(0.5f);
        Assert.Equal(0.7f, storm.Gain, 5);
    }

    [Fact]
    public void Fades_freeze_while_the_game_is_paused()
    {
        using var stage = new AudioStage().Initialize();
        AudioStage.Manager.PlayMusic("calm");
        AudioStage.Manager.PlayMusicFade("storm", 0.5f);
        stage.Host.RunSeconds(0.25f);

        Time.TimeScale = 0f;
        var before = Assert.Single(Sounding()).Gain;
        // Two seconds is well past the rest of the fade, so an unscaled clock would have finished
        // it.
        stage.Host.RunSeconds(2f);

        var calm = Assert.Single(Sounding());
        Assert.Equal("calm", calm.ClipName);
        Assert.Equal(before, calm.Gain);
    }

    [Fact]
    public void Cross_fade_leaves_the_new_track_on_the_active_source_so_play_music_agrees_with_it()
    {
        using var stage = new AudioStage().Initialize();
        AudioStage.Manager.PlayMusic("calm");

        AudioStage.Manager.PlayMusicCrossFade("storm", 0.5f);
        stage.Host.RunSeconds(0.25f);
        // Sorted by name, because the order in which the device lists its voices is not under
        // test.
        Assert.Equal(["calm", "storm"], Sounding().Select(v => v.ClipName).Order());

        stage.Host.RunSeconds(0.5f);
        var storm = Assert.Single(Sounding());
        Assert.Equal("storm", storm.ClipName);
        Assert.Equal(0.7f, storm.Gain, 5);

        AudioStage.Manager.PlayMusic("storm");
        AudioStage.Manager.PlayMusicCrossFade("storm", 0.5f);
        // Both calls ask for the track now active, so the very same voice must go on. If the
        // cross-fade had left the old source marked as active, PlayMusic would have started a
        // second storm.
        Assert.Same(storm, Assert.Single(Sounding()));

        AudioStage.Manager.PlayMusic("calm");
        Assert.Equal("calm", Assert.Single(Sounding()).ClipName);
    }

    [Fact]
    public void A_new_music_call_takes_over_from_a_cross_fade_in_progress()
    {
        using var stage = new AudioStage().Initialize();
        AudioStage.Manager.PlayMusic("calm");
        AudioStage.Manager.PlayMusicCrossFade("storm", 1f);
        stage.Host.RunSeconds(0.3f);

        // At 0.3 s of 1 s both tracks are sounding. The call must end the running fade, or it
        // would go on lowering calm and raising storm during the 1.5 s that follow.
        AudioStage.Manager.PlayMusic("calm");
        stage.Host.RunSeconds(1.5f);

        var calm = Assert.Single(Sounding());
        Assert.Equal("calm", calm.ClipName);
        Assert.Equal(0.5f, calm.Gain, 5);
    }
}
