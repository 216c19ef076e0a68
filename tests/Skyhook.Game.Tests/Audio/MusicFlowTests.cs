/*
 * Drives one launched game from the menu through play to the result screen and follows which music
 * track is heard. Waits are built from the fade lengths in GameMusic plus half a second, so each
 * check comes after the change has finished. Music lists the playing tracks even when muted, while
 * Sounding demands exactly one with a gain above zero.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Audio;

/// <summary>The launched game's music: menu track, stage track once play starts, menu again on the result screen.</summary>
public sealed class MusicFlowTests
{
    [Fact]
    public void Music_follows_menu_stage_and_result_and_the_switch_silences_it_without_stopping_it()
    {
        using var host = GameHost.Create().Launch();
        host.RunSeconds(1f);
        Assert.Equal(SoundNames.MusicMenu, Sounding());

        host.PressKey(Key.Space);
        // The key press takes effect as frames run, so up to ten are allowed for play to start.
        Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 10));
        host.RunSeconds(GameMusic.StageFadeSeconds + 0.5f);
        Assert.Equal(SoundNames.MusicStage, Sounding());

        Sources.Game.Session.Settings.MusicOn = false;
        host.Frame();
        // Muted music is still listed as playing, so the track is found by name and its gain
        // checked apart.
        var stage = Assert.Single(Music(), v => v.ClipName == SoundNames.MusicStage);
        Assert.Equal(0f, stage.Gain);

        Gameplay.Instance.SetState(Gameplay.TypeStates.GameOver);
        Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult r && r.IsActive(), 120));
        host.RunSeconds(GameMusic.MenuFadeSeconds + 0.5f);
        // Sounding would fail here because nothing is audible; the track must have changed even
        // while muted.
        Assert.Equal(SoundNames.MusicMenu, Assert.Single(Music()).ClipName);
        Assert.Equal(0f, Assert.Single(Music()).Gain);

        Sources.Game.Session.Settings.MusicOn = true;
        host.Frame();
        // Nothing asks for the track again: the switch alone makes the running voice heard.
        Assert.Equal(SoundNames.MusicMenu, Sounding());
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    private static HeadlessAudioDevice Device => (HeadlessAudioDevice)Engine.Audio.Device;

    /// <summary>The music voices still playing, muted or not.</summary>
    private static List<HeadlessVoice> Music() =>
        Device.Playing.Where(v => SoundNames.Music.Contains(v.ClipName)).ToList();

    /// <summary>The one music track that is heard.</summary>
    private static string Sounding() => Assert.Single(Music(), v => v.Gain > 0f).ClipName;
}
