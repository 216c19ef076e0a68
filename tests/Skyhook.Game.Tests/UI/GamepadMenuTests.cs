using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Game.Tests.UI;

/// <summary>The menus worked with a gamepad alone, through the engine's input: the D-pad and the left stick move, A presses, B backs out.</summary>
[Collection("Game")]
public sealed class GamepadMenuTests : UiFixture
{
    /// <summary>
    /// On the waiting screen B opens the menu; the D-pad and A open the settings, where the stick and A flip the music
    /// and B closes them; "Quit game" asks, B cancels, asked again the D-pad and A quit.
    /// </summary>
    [Fact]
    public void The_waiting_screens_menu_and_the_settings_are_worked_with_a_gamepad_alone()
    {
        ShowHud();
        Host.PressGamepadButton(GamepadButton.RightFaceRight);
        var menu = Opened<WindowMenu>();
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);

        Host.PressGamepadButton(GamepadButton.LeftFaceDown);
        Host.PressGamepadButton(GamepadButton.RightFaceDown);
        var settings = Opened<WindowSettings>();
        Host.SetGamepadAxis(GamepadAxis.LeftY, -1f);
        Host.Frame();
        Host.SetGamepadAxis(GamepadAxis.LeftY, 0f);
        Host.Frame();
        Assert.Same(settings.MusicToggle, Focused);
        var musicOn = Sources.Game.Session.Settings.MusicOn;
        Host.PressGamepadButton(GamepadButton.RightFaceDown);
        Assert.Equal(!musicOn, Sources.Game.Session.Settings.MusicOn);
        Host.PressGamepadButton(GamepadButton.RightFaceRight);
        Assert.True(Host.RunUntil(() => !settings.IsActive(), 120));

        Host.PressGamepadButton(GamepadButton.LeftFaceDown);
        Assert.Same(menu.BtnQuit, Focused);
        Host.PressGamepadButton(GamepadButton.RightFaceDown);
        var confirm = Opened<WindowQuitConfirm>();
        Host.PressGamepadButton(GamepadButton.RightFaceRight);
        Assert.True(Host.RunUntil(() => !confirm.IsActive(), 120));
        Host.PressGamepadButton(GamepadButton.RightFaceDown);
        Opened<WindowQuitConfirm>();
        Host.PressGamepadButton(GamepadButton.LeftFaceLeft);
        Assert.False(Application.QuitRequested);
        Host.PressGamepadButton(GamepadButton.RightFaceDown);
        Assert.True(Application.QuitRequested);
    }

    /// <summary>In play B pauses at "Resume"; the shoulder buttons go round the pause window's buttons; A on "Restart" plays the stage afresh.</summary>
    [Fact]
    public void The_pause_window_is_worked_with_a_gamepad_alone()
    {
        ShowHud();
        Host.PressKey(Key.Space);
        Host.RunFrames(30);
        var oldPlayer = Gameplay.Instance.player;

        Host.PressGamepadButton(GamepadButton.RightFaceRight);
        var pause = Opened<WindowPause>();
        Host.PressGamepadButton(GamepadButton.LeftTrigger1);
        Assert.Same(pause.BtnExit, Focused);
        Host.PressGamepadButton(GamepadButton.RightTrigger1);
        Host.PressGamepadButton(GamepadButton.RightTrigger1);
        Assert.Same(pause.BtnRestart, Focused);
        Host.PressGamepadButton(GamepadButton.RightFaceDown);

        Assert.True(Host.RunUntil(() => !pause.IsActive(), 120));
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        Assert.NotSame(oldPlayer, Gameplay.Instance.player);
        Assert.Equal(1f, Time.TimeScale);
    }

    private static Selectable? Focused => UiFocus.ActiveScope?.Focused;

    private T Opened<T>() where T : UiControl
    {
        var window = Assert.IsType<T>(Sources.Game.UI.OpenWindows[^1]);
        Assert.True(Host.RunUntil(() => !window.IsAnimated(), 120));
        Host.Frame();
        return window;
    }
}
