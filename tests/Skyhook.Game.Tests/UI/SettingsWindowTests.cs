/*
 * Drives the settings window, the controls overlay and the pause window on a launched game,
 * checking the open window list, the time scale and the gameplay state around each step. A test
 * usually shows the HUD, starts play if it needs it, opens a window by button or key and waits for
 * its animation before touching it. Closing has two stages: the window leaves the open list first
 * and becomes inactive later, so the tests wait for the second before they expect time to run. The
 * language tests compare all drawn text with the translation tables.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>The settings window and the controls overlay: opening, pausing, the back key, and the language change.</summary>
public sealed class SettingsWindowTests : UiFixture
{
    /// <summary>
    /// Where the settings button is pressed: on the HUD in the move state, on the HUD still idle,
    /// or on the result screen, which has a button of its own.
    /// </summary>
    public enum Opener
    {
        HudDuringPlay,
        HudWaiting,
        ResultScreen,
    }

    [Theory]
    [InlineData(Opener.HudDuringPlay)]
    [InlineData(Opener.HudWaiting)]
    [InlineData(Opener.ResultScreen)]
    public void Both_settings_buttons_open_the_window_which_pauses_until_its_close_button(Opener opener)
    {
        var hud = ShowHud();
        // The state to be found unchanged at the end. Cases that change the state first read it
        // again, or the comparison would be against the idle state.
        var state = Gameplay.Instance.CurrentState;
        switch (opener)
        {
            case Opener.HudDuringPlay:
                StartPlay();
                state = Gameplay.Instance.CurrentState;
                hud.BtnSettings.Click();
                break;
            case Opener.HudWaiting:
                hud.BtnSettings.Click();
                break;
            case Opener.ResultScreen:
                Gameplay.Instance.SetState(Gameplay.TypeStates.GameOver);
                Settle();
                state = Gameplay.Instance.CurrentState;
                Assert.IsType<ScreenGameResult>(Sources.Game.UI.CurrentScreen).BtnSettings.Click();
                break;
        }

        var settings = Assert.IsType<WindowSettings>(Assert.Single(Sources.Game.UI.OpenWindows));
        // Checked before waiting for the animation: the pause starts with the click, not once the
        // window has fully appeared.
        Assert.Equal(0f, Time.TimeScale);
        WaitShown(settings);
        // A tap inside the window and a second of running must not reach the game beneath, where
        // input could move the state on.
        TapOn(settings.SoundToggle.SceneObject);
        Host.RunSeconds(1f);
        Assert.Same(state, Gameplay.Instance.CurrentState);

        settings.BtnClose.Click();
        Assert.Empty(Sources.Game.UI.OpenWindows);
        // The list is already empty, but the window is still closing; the time scale is read after
        // it has gone.
        Assert.True(Host.RunUntil(() => !settings.IsActive(), 60));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(state, Gameplay.Instance.CurrentState);
    }

    [Fact]
    public void Escape_closes_the_top_window_first_and_the_game_runs_only_once_the_last_has_gone()
    {
        var hud = ShowHud();
        StartPlay();
        hud.BtnSettings.Click();
        // The last entry in OpenWindows is the topmost window.
        var settings = WaitShown(Assert.IsType<WindowSettings>(Sources.Game.UI.OpenWindows[^1]));
        settings.BtnControls.Click();
        var controls = WaitShown(Assert.IsType<WindowControls>(Sources.Game.UI.OpenWindows[^1]));

        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => !controls.IsActive(), 60));
        // One Escape closes one window: settings stays open beneath the overlay, and so time stays
        // stopped.
        Assert.Equal([settings], Sources.Game.UI.OpenWindows);
        Assert.Equal(0f, Time.TimeScale);

        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => !settings.IsActive(), 60));
        Assert.Empty(Sources.Game.UI.OpenWindows);
        Assert.Equal(1f, Time.TimeScale);
        // The Escape presses were used up by the windows and did not end the run.
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
    }

    [Fact]
    public void F1_opens_and_closes_the_controls_overlay_while_waiting_during_play_and_on_the_result_screen()
    {
        ShowHud();
        Host.PressKey(Key.F1);
        var waiting = WaitShown(Assert.IsType<WindowControls>(Assert.Single(Sources.Game.UI.OpenWindows)));
        Host.PressKey(Key.F1);
        Assert.True(Host.RunUntil(() => !waiting.IsActive(), 60));
        // Opening and closing the overlay while waiting must not start the game.
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        StartPlay();

        Host.PressKey(Key.F1);
        var controls = WaitShown(Assert.IsType<WindowControls>(Assert.Single(Sources.Game.UI.OpenWindows)));
        Assert.Equal(0f, Time.TimeScale);
        Host.PressKey(Key.F1);
        // The overlay leaves the list on the key press itself, while its closing animation is
        // still to finish.
        Assert.Empty(Sources.Game.UI.OpenWindows);
        Assert.True(Host.RunUntil(() => !controls.IsActive(), 60));
        Assert.Equal(1f, Time.TimeScale);

        Gameplay.Instance.SetState(Gameplay.TypeStates.GameOver);
        Settle();
        Host.PressKey(Key.F1);
        // The same window object is shown again rather than a new one.
        Assert.Same(controls, Assert.Single(Sources.Game.UI.OpenWindows));
    }

    [Fact]
    public void Choosing_a_language_renames_every_visible_text_at_once()
    {
        var hud = ShowHud();
        StartPlay();
        // Puts a message on the HUD before the language changes, so that text already on show has
        // to be renamed too.
        Translator.Send(ScreenMessageProtocol.Boss);
        hud.BtnSettings.Click();
        var settings = WaitShown(Assert.IsType<WindowSettings>(Sources.Game.UI.OpenWindows[^1]));
        // Proves the starting language, so the German check below cannot pass on texts that were
        // German all along.
        AssertEveryVisibleTextIn(SystemLanguage.English);

        var german = Assert.Single(settings.Languages, l => l.Table.Language == SystemLanguage.German);
        // A language is listed under its own name, whatever language is in use.
        Assert.Equal("Deutsch", Localization.NameOf(german.Table));
        TapOn(german.Button.SceneObject);

        Assert.Equal(SystemLanguage.German, Sources.Game.Localization.Translation!.Language);
        Assert.Equal("German", Preferences.GetString(Localization.LANGUAGE_PREFS_KEY));
        Assert.Equal(WindowSettings.ChosenLanguageColor, german.Face.Color);
        AssertEveryVisibleTextIn(SystemLanguage.German);
        // These two texts were set before the choice, and no event has been sent since, so the
        // change of language itself must refresh them.
        Assert.Equal("BOSS!", hud.TxtBonus.Value);
        Assert.Equal("Halten zum Schießen", hud.TxtTapToStart.Value);

        settings.BtnControls.Click();
        var controls = WaitShown(Assert.IsType<WindowControls>(Sources.Game.UI.OpenWindows[^1]));
        AssertEveryVisibleTextIn(SystemLanguage.German);

        controls.BtnClose.Click();
        settings.BtnClose.Click();
        Assert.True(Host.RunUntil(() => !settings.IsActive() && !controls.IsActive(), 60));
        // The pause window is opened only after the change, which covers texts that first appear
        // in the new language.
        hud.BtnRestart.Click();
        WaitShown(Assert.IsType<WindowPause>(Sources.Game.UI.OpenWindows[^1]));
        AssertEveryVisibleTextIn(SystemLanguage.German);
    }

    [Fact]
    public void A_language_chosen_over_the_result_screen_renames_its_title_stage_reason_and_caption()
    {
        ShowHud();
        Gameplay.Instance.Lose(LossReason.Fell);
        Settle();
        var result = Assert.IsType<ScreenGameResult>(Sources.Game.UI.CurrentScreen);
        result.BtnSettings.Click();
        var settings = WaitShown(Assert.IsType<WindowSettings>(Sources.Game.UI.OpenWindows[^1]));
        AssertEveryVisibleTextIn(SystemLanguage.English);

        TapOn(Assert.Single(settings.Languages, l => l.Table.Language == SystemLanguage.German).Button.SceneObject);

        AssertEveryVisibleTextIn(SystemLanguage.German);
        // The expected title is looked up by key in the current language, while the reason and
        // caption below are compared with literal German.
        Assert.Equal(Sources.Game.Localization.Translate(StageTitle.GameOverKey), result.TxtGameResult.Value);
        Assert.Equal(("Du bist abgestürzt", "Fortschritt der Etappe"), (result.TxtReason.Value, result.TxtProgressCaption.Value));
    }

    /// <summary>
    /// Leaves the idle state with the space key and lets one second of play pass, so callers begin
    /// in the move state. Needs the HUD to be settled first.
    /// </summary>
    private void StartPlay()
    {
        Host.PressKey(Key.Space);
        Assert.True(Host.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 10));
        Host.RunSeconds(1f);
    }

    /// <summary>
    /// Returns the window it was given, so that a type check, the wait and the assignment fit in
    /// one statement.
    /// </summary>
    private T WaitShown<T>(T window) where T : Sources.UI.UiControl
    {
        Assert.True(Host.RunUntil(() => !window.IsAnimated(), 60));
        return window;
    }

    /// <summary>
    /// Goes through screen coordinates rather than calling Click, so the node must have a UiRect
    /// and be reachable at its centre.
    /// </summary>
    private void TapOn(SceneObject node)
    {
        var center = node.GetComponent<UiRect>()!.ScreenRect.Center;
        Host.Tap(center.X, center.Y);
    }

    /// <summary>
    /// Every text that is drawn reads as a text of that language's table (a format such as "{0} of {1}" matches any
    /// filling), a language's own name, or holds no words at all (the money).
    /// </summary>
    private static void AssertEveryVisibleTextIn(SystemLanguage language)
    {
        var tables = Sources.Game.Localization.Tables;
        var table = Assert.Single(tables, t => t.Language == language);
        // Regex.Escape turns "{0} of {1}" into "\{0}\ of\ \{1}", escaping the opening brace but
        // not the closing one, which is why the second pattern looks for a backslash before the
        // first brace only. The result, "^.*\ of\ .*$", matches "3 of 5". The anchors stop a table
        // text from matching as part of a longer one.
        var patterns = table.Translations
            .Select(t => "^" + System.Text.RegularExpressions.Regex.Replace(System.Text.RegularExpressions.Regex.Escape(t.Value), @"\\\{\d+}", ".*") + "$")
            .ToList();
        // Needed because the language list shows names such as "Deutsch" in every language.
        var names = tables.Select(Localization.NameOf).ToHashSet();
        // A list of bindings names keys as they are ("P", "F1"); its words are checked apart.
        var texts = SceneObject.FindObjectsOfType<Text>()
            .Where(t => t.IsDrawn && t.Value.Any(char.IsLetter) && t.GetComponent<BindingLabel>() is not { ListsBindings: true }).ToList();
        // Assert.All passes on an empty list, so without this line a blank screen would count as
        // translated.
        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.True(
            names.Contains(text.Value) || patterns.Any(p => System.Text.RegularExpressions.Regex.IsMatch(text.Value, p)),
            $"\"{text.Value}\" on {text.SceneObject.Name} is not a {language} text"));
    }
}
