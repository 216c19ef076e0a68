/*
 * Plays the first stage headless and checks the clips the audio device recorded, by name, count
 * and gain. One test lets the scripted player win and reads the record at the win and again once
 * the next stage is up; the other switches sound off, throws one hook by hand and lets the stage
 * be lost.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Playability;

public sealed class StageSoundTests
{
    private static HeadlessAudioDevice Device => (HeadlessAudioDevice)Engine.Audio.Device;

    private static List<string> PlayedNames() => [.. Device.Played.Select(v => v.ClipName)];

    [Fact]
    public void A_won_stage_sounds_the_shots_the_hook_the_wind_the_win_and_the_continue_click()
    {
        using var host = GameHost.Launched();
        AutoPlayer.Install();

        var result = StagePlay.PlayOne(host);
        Assert.NotNull(result);
        Assert.True(result.Won, $"The stage was lost: {result}");
        // A copy taken now, so later sounds do not enter it; its length marks where the sounds
        // after the win begin, and the click is looked for only past that point.
        var atWin = PlayedNames();
        Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is IdleState && Sources.Game.Session.CurrentStageIdx == 1, 60 * 30));

        Assert.True(atWin.Count(n => n == SoundNames.PlayerShot) >= 10, "Too few shots were heard");
        Assert.Contains(SoundNames.HookThrow, atWin);
        Assert.Contains(SoundNames.HookHit, atWin);
        Assert.Contains(SoundNames.Wind, atWin);
        Assert.Single(atWin, n => n == SoundNames.Win);
        Assert.DoesNotContain(SoundNames.Lose, atWin);
        Assert.Contains(SoundNames.Click, PlayedNames().Skip(atWin.Count));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void With_the_sound_switched_off_the_hook_throw_is_silent_and_a_lost_stage_stings()
    {
        using var host = GameHost.Launched();
        Sources.Game.Session.Settings.SoundOn = false;
        StartWithKey(host);
        Hook.CooldownTimer = Hook.GrapplingCooldown;

        Hook.CheckForGrapple();
        host.Frame();
        // Switching sound off does not keep a clip out of the record: the voice is still listed,
        // with a gain of 0, which is why the Lose clip can be counted below.
        var voice = Assert.Single(Device.Played, v => v.ClipName == SoundNames.HookThrow);
        Assert.Equal(0f, voice.Gain);

        Hook.UnHook();
        var result = StagePlay.PlayOne(host);
        Assert.NotNull(result);
        Assert.False(result.Won);
        Assert.Single(Device.Played, v => v.ClipName == SoundNames.Lose);
        Assert.DoesNotContain(SoundNames.Win, PlayedNames());
    }
}
