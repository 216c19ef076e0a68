using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Game.Tests.UI;

/// <summary>Every menu worked with the keyboard alone: the focus moves, Enter and Space press, Escape backs out.</summary>
public sealed class KeyboardMenuTests : UiFixture
{
    /// <summary>
    /// Escape on the waiting screen opens the menu at "Resume", ringed; Enter resumes without starting the stage. Again:
    /// Down past "Levels" and "Playground" to "Settings", Enter opens them, Escape closes them with the focus still on "Settings"; Down to "Quit game",
    /// Enter asks, Enter on the question's first choice (cancel) goes back to the menu; asked again, Left and Enter quit.
    /// </summary>
    [Fact]
    public void The_waiting_screens_menu_is_worked_with_keys_alone()
    {
        ShowHud();
        Host.PressKey(Key.Escape);
        var menu = Opened<WindowMenu>();
        Host.Frame();
        Assert.Same(menu.BtnResume, Focused);
        Assert.Equal(RingAround(menu.BtnResume), Ring());

        Host.PressKey(Key.Enter);
        Assert.True(Host.RunUntil(() => !menu.IsActive(), 120));
        Host.RunFrames(10);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        Assert.Equal(1f, Time.TimeScale);

        Host.PressKey(Key.Escape);
        Opened<WindowMenu>();
        Host.PressKey(Key.Down);
        Assert.Same(menu.BtnLevels, Focused);
        Host.PressKey(Key.Down);
        Assert.Same(menu.BtnPlayground, Focused);
        Host.PressKey(Key.Down);
        Assert.Same(menu.BtnSettings, Focused);
        Host.PressKey(Key.Enter);
        var settings = Opened<WindowSettings>();
        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => !settings.IsActive(), 120));
        Assert.Same(menu, Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.Same(menu.BtnSettings, Focused);

        Host.PressKey(Key.Down);
        Assert.Same(menu.BtnQuit, Focused);
        Host.PressKey(Key.Enter);
        var confirm = Opened<WindowQuitConfirm>();
        Host.Frame();
        Assert.Same(confirm.BtnCancel, Focused);
        Host.PressKey(Key.Enter);
        Assert.True(Host.RunUntil(() => !confirm.IsActive(), 120));
        Assert.False(Application.QuitRequested);
        Assert.Same(menu.BtnQuit, Focused);

        Host.PressKey(Key.Space);
        Opened<WindowQuitConfirm>();
        Host.PressKey(Key.Left);
        Assert.Same(confirm.BtnQuit, Focused);
        Host.PressKey(Key.Enter);
        Assert.True(Application.QuitRequested);
    }

    /// <summary>
    /// The menu's "Levels" takes the menu's place: the levels window starts on the session's stage, Right goes to the
    /// next stage reached, Tab passes the locked ones over, and Enter plays it with no window left over the stage.
    /// </summary>
    [Fact]
    public void The_levels_window_is_reached_from_the_menu_and_worked_with_keys_alone()
    {
        Sources.Game.Profile.Reach(0, 1);
        ShowHud();
        Host.PressKey(Key.Escape);
        var menu = Opened<WindowMenu>();
        Host.PressKey(Key.Down);
        Host.PressKey(Key.Enter);
        var levels = Opened<WindowLevels>();
        Host.Frame();
        Assert.DoesNotContain(menu, Sources.Game.UI.OpenWindows);
        Assert.Same(levels.Cards[0].Stages[0], Focused);

        Host.PressKey(Key.Right);
        Assert.Same(levels.Cards[0].Stages[1], Focused);
        for (var i = 0; i < 12; i++)
        {
            Host.PressKey(Key.Tab);
            Assert.DoesNotContain(Focused, levels.Cards[1].Stages);
        }
        while (!ReferenceEquals(Focused, levels.Cards[0].Stages[1]))
            Host.PressKey(Key.Tab);
        Host.PressKey(Key.Enter);

        Assert.True(Host.RunUntil(() => !levels.IsActive() && Sources.Game.UI.OpenWindows.Count == 0, 120));
        Settle();
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        Assert.Equal((0, 1), (Gameplay.Instance.Stage.LevelIdx, Gameplay.Instance.Stage.StageIdx));
    }

    /// <summary>The question is put away by the back key, Escape or the gamepad's B, and the game goes on.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_cancels_the_quit_question(bool gamepad)
    {
        ShowHud();
        Host.PressKey(Key.Escape);
        var menu = Opened<WindowMenu>();
        menu.BtnQuit.Click();
        var confirm = Opened<WindowQuitConfirm>();

        Host.ConnectGamepad();
        if (gamepad)
            Host.PressPadButton(GamepadButton.RightFaceRight);
        else
            Host.PressKey(Key.Escape);

        Assert.True(Host.RunUntil(() => !confirm.IsActive(), 120));
        Assert.Same(menu, Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.False(Application.QuitRequested);
    }

    /// <summary>
    /// During play Escape pauses at "Resume"; Down twice and Enter open the settings over the pause window. There Enter
    /// flips the sound, Right raises a volume slider, Tab reaches "Close" and Enter closes them, back at "Settings";
    /// Up twice and Space resume the stage.
    /// </summary>
    [Fact]
    public void The_pause_window_and_the_settings_over_it_are_worked_with_keys_alone()
    {
        ShowHud();
        Host.PressKey(Key.Space);
        Host.RunFrames(30);
        Host.PressKey(Key.Escape);
        var pause = Opened<WindowPause>();
        Host.Frame();
        Assert.Same(pause.BtnResume, Focused);

        Host.PressKey(Key.Down);
        Host.PressKey(Key.Down);
        Assert.Same(pause.BtnSettings, Focused);
        Host.PressKey(Key.Enter);
        var settings = Opened<WindowSettings>();
        Host.Frame();
        Assert.Same(settings.SoundToggle, Focused);
        var soundOn = Sources.Game.Session.Settings.SoundOn;
        Host.PressKey(Key.Enter);
        Assert.Equal(!soundOn, Sources.Game.Session.Settings.SoundOn);
        Host.PressKey(Key.Down);
        Host.PressKey(Key.Down);
        Assert.Same(settings.MasterSlider, Focused);
        Sources.Game.AudioManager.MasterVolume = 0.5f;
        settings.MasterSlider.SetValueWithoutNotify(0.5f);
        Host.PressKey(Key.Right);
        Assert.Equal(0.6f, Sources.Game.AudioManager.MasterVolume, 3);
        Assert.Same(settings.MasterSlider, Focused);
        while (!ReferenceEquals(Focused, settings.BtnClose))
            Host.PressKey(Key.Tab);
        Host.PressKey(Key.Enter);
        Assert.True(Host.RunUntil(() => !settings.IsActive(), 120));
        Assert.Same(pause.BtnSettings, Focused);

        Host.PressKey(Key.Up);
        Host.PressKey(Key.Up);
        Host.PressKey(Key.Space);
        Assert.True(Host.RunUntil(() => !pause.IsActive(), 120));
        Assert.Equal(1f, Time.TimeScale);
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
    }

    /// <summary>
    /// In the settings window Tab reaches every page's tab, Enter on it shows that page, and Tab then reaches every
    /// control on the page (General, Display, Accessibility and the bindings' Controls page alike).
    /// </summary>
    [Fact]
    public void Tab_reaches_every_settings_page_and_every_control_on_it()
    {
        var hud = ShowHud();
        hud.BtnSettings.Click();
        var settings = Opened<WindowSettings>();
        Host.Frame();
        Assert.Equal(4, settings.Pages.Count);
        for (var page = 0; page < settings.Pages.Count; page++)
        {
            TabTo(settings.Pages[page].Tab, $"the tab of page {page}");
            Host.PressKey(Key.Enter);
            Assert.Equal(page, settings.CurrentPage);
            var controls = settings.Pages[page].Rows.GetComponentsInChildren<Selectable>().Where(static c => c.CanFocus).ToList();
            Assert.NotEmpty(controls);
            foreach (var control in controls)
                TabTo(control, $"{control.SceneObject.Name} on page {page}");
        }
    }

    private void TabTo(Selectable wanted, string what)
    {
        for (var presses = 0; presses < 60 && !ReferenceEquals(Focused, wanted); presses++)
            Host.PressKey(Key.Tab);
        Assert.True(ReferenceEquals(Focused, wanted), $"Tab never reached {what}");
    }

    /// <summary>The result screen starts on continue after a win and on restart after a loss, so Enter (or the gamepad's A) goes on or tries again; a press as it appears does nothing.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Enter_on_the_result_screen_continues_after_a_win_and_restarts_after_a_loss(bool won, bool gamepad)
    {
        ShowHud();
        Gameplay.Instance.SetState(won ? Gameplay.TypeStates.Win : Gameplay.TypeStates.GameOver);
        Assert.True(Host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && !r.IsAnimated(), 60 * 4));
        var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
        Assert.Same(won ? result.BtnContinue : result.BtnRestart, Focused);
        Host.ConnectGamepad();
        void Press()
        {
            if (gamepad)
                Host.PressPadButton(GamepadButton.RightFaceDown);
            else
                Host.PressKey(Key.Enter);
        }

        Press();
        Assert.Same(result, Sources.Game.UI.CurrentScreen);
        Host.RunSeconds(1f);
        Press();
        Settle();

        Assert.Equal(won ? 1 : 0, Sources.Game.Session.CurrentStageIdx);
        Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
    }

    /// <summary>After a win the arrows go between restart and continue and up to the settings button; Escape closes the settings opened there.</summary>
    [Fact]
    public void The_result_screens_buttons_are_reached_with_the_arrows()
    {
        ShowHud();
        Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
        Assert.True(Host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && !r.IsAnimated(), 60 * 4));
        var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
        Host.RunSeconds(1f);

        Host.PressKey(Key.Left);
        Assert.Same(result.BtnRestart, Focused);
        Host.PressKey(Key.Right);
        Host.PressKey(Key.Up);
        Assert.Same(result.BtnSettings, Focused);
        Host.PressKey(Key.Enter);
        var settings = Opened<WindowSettings>();
        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => !settings.IsActive(), 120));
        Assert.Same(result.BtnSettings, Focused);
        Assert.Same(result, Sources.Game.UI.CurrentScreen);
    }

    /// <summary>F1's overlay starts on "Close": Enter closes it, and that Enter does not also start the waiting stage.</summary>
    [Fact]
    public void Enter_closes_the_controls_overlay_without_starting_the_stage()
    {
        ShowHud();
        Host.PressKey(Key.F1);
        var controls = Opened<WindowControls>();
        Host.Frame();
        Assert.Same(controls.BtnClose, Focused);

        Host.PressKey(Key.Enter);

        Assert.True(Host.RunUntil(() => !controls.IsActive(), 120));
        Host.RunFrames(5);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
    }

    /// <summary>In play the keys are the game's: the HUD owns no focus, so no key presses its pause or settings button.</summary>
    [Fact]
    public void During_play_the_menu_keys_press_no_hud_button()
    {
        ShowHud();
        Host.PressKey(Key.Space);
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);

        foreach (var key in (Key[])[Key.Tab, Key.Down, Key.Up, Key.Left, Key.Right, Key.Enter, Key.Space])
        {
            Host.PressKey(key);
            Assert.Null(UiFocus.ActiveScope);
        }
        Host.ConnectGamepad();
        Host.PressPadButton(GamepadButton.RightFaceDown);

        Assert.Empty(Sources.Game.UI.OpenWindows);
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
    }

    private static Selectable? Focused => UiFocus.ActiveScope?.Focused;

    private T Opened<T>() where T : UiControl
    {
        var window = Assert.IsType<T>(Sources.Game.UI.OpenWindows[^1]);
        Assert.True(Host.RunUntil(() => !window.IsAnimated(), 120));
        return window;
    }

    /// <summary>The ring drawn this frame, as the position and size of the rectangle it encloses.</summary>
    private static (float X, float Y, float Width, float Height) Ring()
    {
        var list = new UiDrawList();
        UiCollector.Collect(list);
        var ring = Assert.Single(list.Commands, c => c.Kind == UiDrawKind.Ring);
        var reach = 2f * ring.LineWidth;
        return (ring.X + reach, ring.Y + reach, ring.Width - 2f * reach, ring.Height - 2f * reach);
    }

    private static (float X, float Y, float Width, float Height) RingAround(Button button)
    {
        var rect = button.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        return (rect.X, rect.Y, rect.Width, rect.Height);
    }
}
