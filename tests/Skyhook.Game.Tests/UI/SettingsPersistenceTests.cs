/*
 * Runs the game twice on one folder: the first launch changes the settings window's switches and
 * sliders and checks the mixer, the second checks what was read back. The helpers form a chain:
 * Ready waits for the HUD, Open brings up the window, Tap and DragTo work it by screen position,
 * and Level reads a mixer parameter in decibels. The order of steps matters, because the values
 * left at the end of the first launch are the ones the second expects.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>What the settings window changes reaches the mixer at once and comes back after the game restarts.</summary>
public sealed class SettingsPersistenceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method, when both using blocks have already disposed their hosts.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void Switches_and_sliders_reach_the_mixer_at_once_and_are_read_back_after_a_restart()
    {
        using (var host = GameHost.Create(_folder).Launch())
        {
            var hud = Ready(host);
            Assert.True(hud.ControlsHint.ActiveInHierarchy, "the first launch points out F1");
            // Zero decibels is full volume, so a fresh folder starts with nothing turned down.
            Assert.Equal((0f, 0f, 0f), (Level(AudioManager.MasterVolumeParameter), Level(AudioManager.SoundVolumeParameter), Level(AudioManager.MusicVolumeParameter)));
            var settings = Open(host, hud);

            Tap(host, settings.SoundToggle.SceneObject);
            // Sources.Game is written in full because within this namespace the bare name Game
            // means Skyhook.Game.
            Assert.False(Sources.Game.Session.Settings.SoundOn);
            Assert.Equal(Decibels.Silence, Level(AudioManager.SoundVolumeParameter));
            Tap(host, settings.MusicToggle.SceneObject);
            Assert.Equal(Decibels.Silence, Level(AudioManager.MusicVolumeParameter));

            DragTo(host, settings.MasterSlider, 0.5f);
            Assert.Equal(0.5f, Sources.Game.AudioManager.MasterVolume, 0.02f);
            // Half amplitude is 20 * log10(0.5), about -6.02 dB; the tolerance covers a slider
            // that lands up to 0.02 off.
            Assert.Equal(-6f, Level(AudioManager.MasterVolumeParameter), 0.4f);
            // Music is switched off here, so moving its slider must store the volume without
            // making it audible. Line by line, 0.25 is heard as about -12 dB only once the switch
            // is on again.
            DragTo(host, settings.MusicSlider, 0.25f);
            Assert.Equal(Decibels.Silence, Level(AudioManager.MusicVolumeParameter));
            DragTo(host, settings.EffectsSlider, 0f);

            Tap(host, settings.MusicToggle.SceneObject);
            Assert.Equal(-12f, Level(AudioManager.MusicVolumeParameter), 0.8f);
            // The sound switch is on again, yet the level stays silent because the effects slider
            // is at zero.
            Tap(host, settings.SoundToggle.SceneObject);
            Assert.Equal(Decibels.Silence, Level(AudioManager.SoundVolumeParameter));
            // Leaves music off, so that the two switches differ when the second launch reads them.
            Tap(host, settings.MusicToggle.SceneObject);

            Tap(host, settings.Pages[1].Tab.SceneObject);
            Tap(host, settings.FullscreenToggle.SceneObject);
            Assert.True(Screen.FullScreen);
            // Changes the screen mode behind the window's back; the switch must follow within one
            // frame.
            Screen.FullScreen = false;
            host.Frame();
            Assert.False(settings.FullscreenToggle.IsOn);
            host.Quit();
        }

        using (var host = GameHost.Create(_folder).Launch())
        {
            var hud = Ready(host);
            Assert.False(hud.ControlsHint.ActiveInHierarchy, "only the first launch points out F1");
            var audio = Sources.Game.AudioManager;
            Assert.Equal((true, false), (Sources.Game.Session.Settings.SoundOn, Sources.Game.Session.Settings.MusicOn));
            Assert.Equal((0.5f, 0.25f, 0f), (audio.MasterVolume, audio.MusicVolume, audio.EffectsVolume), new RoundedTriple());
            // The two silences have different causes: music is switched off with its volume at
            // 0.25, while sound is on with its effects volume at 0.
            Assert.Equal(Decibels.Silence, Level(AudioManager.MusicVolumeParameter));
            Assert.Equal(Decibels.Silence, Level(AudioManager.SoundVolumeParameter));

            var settings = Open(host, hud);
            Assert.Equal((true, false), (settings.SoundToggle.IsOn, settings.MusicToggle.IsOn));
            Assert.Equal(0.25f, settings.MusicSlider.Value, 0.02f);
        }
    }

    private static ScreenGame Ready(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is { } s && s.IsActive() && !s.IsAnimated(), 300));
        return Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
    }

    private static WindowSettings Open(HeadlessHost host, ScreenGame hud)
    {
        hud.BtnSettings.Click();
        var settings = Assert.IsType<WindowSettings>(Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.True(host.RunUntil(() => !settings.IsAnimated(), 60));
        return settings;
    }

    /// <summary>
    /// Fails on a parameter the mixer does not know, instead of comparing a meaningless number.
    /// </summary>
    private static float Level(string parameter)
    {
        var mixer = Resources.Load<AudioConfig>(AudioConfig.ResourceName)!.SoundMixerGroup.Mixer;
        Assert.True(mixer.GetFloat(parameter, out var decibels));
        return decibels;
    }

    private static void Tap(HeadlessHost host, SceneObject node)
    {
        var center = node.GetComponent<UiRect>()!.ScreenRect.Center;
        host.Tap(center.X, center.Y);
    }

    /// <summary>Presses the slider near its right end and drags to the point that stands for <paramref name="value"/>.</summary>
    private static void DragTo(HeadlessHost host, Slider slider, float value)
    {
        // The press point is 0.9 of the width, so all three targets used here, 0.5, 0.25 and 0,
        // need a real move to the left.
        var rect = slider.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        var y = rect.Center.Y;
        host.Drag(new Vector2(rect.X + rect.Width * 0.9f, y), new Vector2(rect.X + rect.Width * value, y), 6);
    }

    private sealed class RoundedTriple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.02f && MathF.Abs(a.Item2 - b.Item2) < 0.02f && MathF.Abs(a.Item3 - b.Item3) < 0.02f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; one constant
        /// for all guarantees that.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
