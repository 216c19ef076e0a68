using Skyhook.Content;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Play;

/// <summary>
/// The settings window in the real window at 1280 x 720, used with the mouse and keys through xdotool: it opens from
/// the HUD, music goes off, German is chosen, F1 shows the controls; each step is written as a PNG into the test
/// output's "screenshots" folder for a person to look at.
/// </summary>
[Collection("Engine")]
public sealed class SettingsWindowPlayTests(WindowFixture window)
{
    private const int Width = TestWindow.Width;
    private const int Height = TestWindow.Height;
    private const int HoldFrames = 6;

    [WindowFact(NeedsXdotool = true)]
    public void Clicks_open_the_settings_turn_the_music_off_and_switch_the_game_to_german()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        // At the screen's corner, so the pointer can reach every part of the window on a screen of its size.
        using (TestWindow.Resize(toCorner: true))
        {
            var game = new GameWindowDriver(window, windowInput: true);
            PlayedGame.LaunchToIdle(game);
            Assert.True(TestWindow.TakesSize(game), "the window did not take the size");
            var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
            Assert.True(game.RunUntil(() => hud.IsActive() && !hud.IsAnimated(), 120));

            ClickOn(game, hud.BtnSettings.SceneObject);
            var settings = Assert.IsType<WindowSettings>(Assert.Single(Sources.Game.UI.OpenWindows));
            Assert.True(game.RunUntil(() => !settings.IsAnimated(), 60), "the settings window did not finish opening");
            Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
            TestWindow.Screenshot(game, "settings-window.png");

            Assert.True(MusicHeard(), "the menu music was not playing");
            ClickOn(game, settings.MusicToggle.SceneObject);
            Assert.False(Sources.Game.Session.Settings.MusicOn);
            game.RunFrames(2);
            Assert.False(MusicHeard(), "the music was still heard with its switch off");

            ClickOn(game, settings.BtnControlsPage.SceneObject);
            Assert.True(settings.ControlsPage.SceneObject.ActiveInHierarchy, "the Controls tab did not show the bindings");
            TestWindow.Screenshot(game, "settings-controls-page.png");
            ClickOn(game, settings.BtnGeneralPage.SceneObject);

            var german = Assert.Single(settings.Languages, l => l.Table.Language == SystemLanguage.German);
            ClickOn(game, german.Button.SceneObject);
            Assert.Equal(SystemLanguage.German, Sources.Game.Localization.Translation!.Language);
            TestWindow.Screenshot(game, "settings-window-german.png");

            Xdotool.Run("key F1");
            Assert.True(game.RunUntil(() => Sources.Game.UI.OpenWindows[^1] is WindowControls { } c && !c.IsAnimated(), 60), "F1 did not show the controls");
            TestWindow.Screenshot(game, "controls-overlay-german.png");

            Xdotool.Run("key Escape");
            Assert.True(game.RunUntil(() => Sources.Game.UI.OpenWindows[^1] is WindowSettings, 60), "Escape did not close the controls first");
            game.RunFrames(20);
            Xdotool.Run("key Escape");
            Assert.True(game.RunUntil(() => Sources.Game.UI.OpenWindows.Count == 0 && !settings.IsActive(), 60), "Escape did not close the settings");
            Assert.True(game.RunUntil(() => Sources.Game.UI.Scene!.Overlay!.SceneObject.ActiveSelf == false, 60));
            Assert.Equal(1f, Time.TimeScale);
            TestWindow.Screenshot(game, "hud-waiting-german.png");

            Xdotool.Run($"mousemove --window {Xdotool.WindowId()} {Width / 2} {Height / 2}");
            Click(game);
            Assert.True(game.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 60), "the click did not start the stage");
            Assert.True(game.RunUntil(() => hud.IsActiveTapToStart, 60 * 30), "no hint showed on the first roof");
            Assert.Equal("Halten zum Schießen", hud.TxtTapToStart.Value);
            TestWindow.Screenshot(game, "hud-german.png");
        }
    }

    /// <summary>Whether a music voice plays at a gain above silence on the (recording) sound device.</summary>
    private static bool MusicHeard() =>
        Audio.Device is not HeadlessAudioDevice device
        || device.Playing.Any(v => SoundNames.Music.Contains(v.ClipName) && v.Gain > 0f);

    /// <summary>Moves the pointer over the middle of the element and clicks it as a person does.</summary>
    private static void ClickOn(GameWindowDriver game, SceneObject element)
    {
        var centre = element.GetComponent<UiRect>()!.ScreenRect.Center;
        Xdotool.Run($"mousemove --window {Xdotool.WindowId()} {(int)centre.X} {Height - 1 - (int)centre.Y}");
        game.RunFrames(HoldFrames);
        Click(game);
    }

    private static void Click(GameWindowDriver game)
    {
        Xdotool.Run("mousedown 1");
        game.RunFrames(HoldFrames);
        Xdotool.Run("mouseup 1");
        Assert.True(game.RunUntil(() => !Input.GetMouseButton(0), 60), "the release never arrived");
    }
}
