using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Game.Tests.UI;

/// <summary>The menus worked with a gamepad alone, through the engine's input: the D-pad and the left stick move, A presses, B backs out.</summary>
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
        Host.ConnectGamepad();
        Host.PressPadButton(GamepadButton.RightFaceRight);
        var menu = Opened<WindowMenu>();
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);

        for (var i = 0; i < 3; i++)
            Host.PressPadButton(GamepadButton.LeftFaceDown);
        Assert.Same(menu.BtnSettings, Focused);
        Host.PressPadButton(GamepadButton.RightFaceDown);
        var settings = Opened<WindowSettings>();
        Host.SetPadAxis(GamepadAxis.LeftY, -1f);
        Host.Frame();
        Host.SetPadAxis(GamepadAxis.LeftY, 0f);
        Host.Frame();
        Assert.Same(settings.MusicToggle, Focused);
        var musicOn = Sources.Game.Session.Settings.MusicOn;
        Host.PressPadButton(GamepadButton.RightFaceDown);
        Assert.Equal(!musicOn, Sources.Game.Session.Settings.MusicOn);
        Host.PressPadButton(GamepadButton.RightFaceRight);
        Assert.True(Host.RunUntil(() => !settings.IsActive(), 120));

        Host.PressPadButton(GamepadButton.LeftFaceDown);
        Assert.Same(menu.BtnQuit, Focused);
        Host.PressPadButton(GamepadButton.RightFaceDown);
        var confirm = Opened<WindowQuitConfirm>();
        Host.PressPadButton(GamepadButton.RightFaceRight);
        Assert.True(Host.RunUntil(() => !confirm.IsActive(), 120));
        Host.PressPadButton(GamepadButton.RightFaceDown);
        Opened<WindowQuitConfirm>();
        Host.PressPadButton(GamepadButton.LeftFaceLeft);
        Assert.False(Application.QuitRequested);
        Host.PressPadButton(GamepadButton.RightFaceDown);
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
        Host.ConnectGamepad(1);

        Host.PressPadButton(GamepadButton.RightFaceRight, pad: 1);
        var pause = Opened<WindowPause>();
        Host.PressPadButton(GamepadButton.LeftTrigger1, pad: 1);
        Assert.Same(pause.BtnExit, Focused);
        Host.PressPadButton(GamepadButton.RightTrigger1, pad: 1);
        Host.PressPadButton(GamepadButton.RightTrigger1, pad: 1);
        Assert.Same(pause.BtnRestart, Focused);
        Host.PressPadButton(GamepadButton.RightFaceDown, pad: 1);

        Assert.True(Host.RunUntil(() => !pause.IsActive(), 120));
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        Assert.NotSame(oldPlayer, Gameplay.Instance.player);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// In play each back press is answered once: Escape (the back key and a pause binding at once), B and Start each
    /// open the pause window and then close it, without it opening again on the press that closed it.
    /// </summary>
    [Theory]
    [InlineData(false, GamepadButton.RightFaceRight)]
    [InlineData(true, GamepadButton.RightFaceRight)]
    [InlineData(true, GamepadButton.MiddleRight)]
    public void One_back_press_closes_the_pause_window_and_leaves_it_closed(bool gamepad, GamepadButton button)
    {
        ShowHud();
        Host.PressKey(Key.Space);
        Host.RunFrames(30);
        Host.ConnectGamepad();

        Back(gamepad, button);
        var pause = Opened<WindowPause>();
        Assert.True(Host.RunUntil(() => !pause.IsAnimated(), 60));
        Back(gamepad, button);

        Assert.True(Host.RunUntil(() => !pause.IsActive(), 120));
        Host.RunFrames(10);
        Assert.Empty(Sources.Game.UI.OpenWindows);
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
    }

    private void Back(bool gamepad, GamepadButton button)
    {
        if (gamepad)
            Host.PressPadButton(button);
        else
            Host.PressKey(Key.Escape);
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
