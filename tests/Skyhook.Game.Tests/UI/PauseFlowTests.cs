/*
 * Plays the pause flow on a launched game, with keys, taps and direct button clicks as input.
 * Opening the pause window sets the time scale to zero at once. Closing it empties OpenWindows at
 * once, but the window stays active until its hide animation ends, which is why the tests wait
 * with RunUntil before they check the time scale. The stage itself is followed through
 * Gameplay.Instance.CurrentState, which goes from IdleState to MoveState on the first accepted
 * input and back to IdleState on a restart.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>Pausing a stage from the keyboard and from the pause button, and restarting it from the pause window.</summary>
public sealed class PauseFlowTests : UiFixture
{
    /// <summary>
    /// The ways to reach the pause window during play; each takes a different path to the same
    /// window instance.
    /// </summary>
    public enum Opening
    {
        EscapeAlone,
        EscapeAfterThePauseButtonWasUsed,
        EscapeThenThePauseButton,
    }

    /// <summary>
    /// However the pause window was opened during play, there is one of it and its restart plays the stage afresh:
    /// a new player, the HUD reset and listening, the game at full speed and waiting for the first tap.
    /// </summary>
    [Theory]
    [InlineData(Opening.EscapeAlone)]
    [InlineData(Opening.EscapeAfterThePauseButtonWasUsed)]
    [InlineData(Opening.EscapeThenThePauseButton)]
    public void The_pause_windows_restart_plays_the_stage_afresh_however_the_window_was_opened(Opening opening)
    {
        var hud = ShowHud();
        Host.PressKey(Key.Space);
        Assert.True(Host.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 10));
        // Here the window has been opened and closed once before, so the later Escape must bring
        // back the existing window rather than build a second one.
        if (opening == Opening.EscapeAfterThePauseButtonWasUsed)
        {
            hud.BtnRestart.Click();
            var earlier = (WindowPause)Sources.Game.UI.OpenWindows[0];
            Assert.True(Host.RunUntil(() => !earlier.IsAnimated(), 120));
            earlier.BtnResume.Click();
            Assert.True(Host.RunUntil(() => !earlier.IsActive(), 120));
        }
        Host.RunSeconds(3f);
        var oldPlayer = Gameplay.Instance.player!;
        // Score, health and boss bar are moved off their starting values, so that the reset checks
        // after the restart have something to detect.
        hud.SetScore(5);
        Translator.Send(DataProtocol.PlayerHit, Sources.Game.Config.PlayerHealth / 2);
        Translator.Send(ScreenMessageProtocol.Boss);

        Host.PressKey(Key.Escape);
        if (opening == Opening.EscapeThenThePauseButton)
            hud.BtnRestart.Click();
        var pause = Assert.IsType<WindowPause>(Assert.Single(Sources.Game.UI.OpenWindows));
        // Inactive objects are counted too, so a hidden duplicate would be found even though
        // OpenWindows lists one window.
        Assert.Single(SceneObject.FindObjectsOfType<WindowPause>(includeInactive: true));
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Host.RunUntil(() => !pause.IsAnimated(), 120));

        pause.BtnRestart.Click();

        // No frame has run since the click: the restart sets the time scale and the state itself
        // and does not wait for the window to finish hiding.
        Assert.Equal(1f, Time.TimeScale);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        Assert.False(oldPlayer.IsAlive);
        // Both halves matter: the player must be alive, and it must be another object than the one
        // destroyed with the old stage.
        Assert.True(Gameplay.Instance.player is { IsAlive: true } player && !ReferenceEquals(player, oldPlayer));
        Assert.Same(hud, Sources.Game.UI.CurrentScreen);
        Assert.True(hud.StartTutorial.ActiveSelf, "the HUD heard the idle state's start");
        // Full health, no distance covered and no score, against the half health and the score of
        // 5 set before the pause.
        Assert.Equal((1f, 0f, 0), (hud.PlayerHealthFill.FillAmount, hud.DistanceProgressFill.FillAmount, hud.Score));
        Assert.False(hud.BossHealth.ActiveSelf);
        Assert.True(Host.RunUntil(() => !pause.IsActive(), 120));
        Assert.Empty(Sources.Game.UI.OpenWindows);
        Assert.Equal(1f, Time.TimeScale);

        // A message sent after the restart must still reach the HUD, which shows that the reset
        // did not leave it unsubscribed.
        Translator.Send(ScreenMessageProtocol.Hook);
        Assert.True(hud.IsActiveTapToStart, "the HUD still follows the bus");
        // A further second without input must not start the stage, so the click on the restart
        // button has not leaked through as the first tap.
        Host.RunSeconds(1f);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
    }

    /// <summary>
    /// A restart while the hook holds, bullets fly and effects play: the new stage starts with no hook head, no rope,
    /// no bullet and no effect of the last attempt, and none appears when the old enemies go.
    /// </summary>
    [Fact]
    public void A_restart_while_hooked_and_shooting_leaves_nothing_of_the_last_attempt()
    {
        var hud = ShowHud();
        Host.PressKey(Key.Space);
        Host.Press(Screen.Width / 2f, Screen.Height / 2f);
        Host.RunSeconds(2f);
        var hook = Gameplay.Instance.player!.GetComponent<Grapple_Base>()!;
        // The timer is set to the full cooldown and the check is called directly, so the grapple
        // does not depend on how much of the cooldown the two seconds of play used up.
        hook.CooldownTimer = hook.GrapplingCooldown;
        hook.CheckForGrapple();
        Host.RunFrames(3);
        // These two checks guard the test itself: without a hook head and bullets now, their
        // absence after the restart would prove nothing.
        Assert.NotNull(SceneObject.Find(Grapple_Base.HookName));
        Assert.NotEmpty(SceneObject.FindObjectsOfType<Bullet>());
        // Lethal hits just before the restart leave the enemies' death effects running when the
        // stage is replaced.
        foreach (var enemy in SceneObject.FindObjectsOfType<Enemy>())
            enemy.Hit(IDestructible.Lethal);
        // The press held since the start is let go, so the new stage does not begin with a pointer
        // down.
        Host.Release();

        hud.BtnRestart.Click();
        var pause = (WindowPause)Sources.Game.UI.OpenWindows[0];
        Assert.True(Host.RunUntil(() => !pause.IsAnimated(), 120));
        pause.BtnRestart.Click();
        Host.RunFrames(5);

        Assert.Null(SceneObject.Find(Grapple_Base.HookName));
        var newHook = Gameplay.Instance.player!.GetComponent<Grapple_Base>()!;
        Assert.False(newHook.LR1!.Enabled || newHook.LR2!.Enabled, "the new stage shows a rope");
        Assert.Empty(SceneObject.FindObjectsOfType<Bullet>());
        // Particle systems may exist in the new stage as long as none of them plays.
        Assert.DoesNotContain(SceneObject.FindObjectsOfType<ParticleSystem>(), p => p.IsPlaying);
    }

    [Fact]
    public void Escape_toggles_the_pause_window_during_play()
    {
        ShowHud();
        Host.PressKey(Key.Space);
        Host.RunFrames(30);

        Host.PressKey(Key.Escape);
        var pause = Assert.IsType<WindowPause>(Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Host.RunUntil(() => !pause.IsAnimated(), 120));

        Host.PressKey(Key.Escape);
        // The list is empty as soon as the key is handled, while the time scale is checked only
        // after the hide has ended.
        Assert.Empty(Sources.Game.UI.OpenWindows);
        Assert.True(Host.RunUntil(() => !pause.IsActive(), 120));
        Assert.Equal(1f, Time.TimeScale);
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
    }

    /// <summary>Presses on the HUD's buttons and the back key (which opens the menu) do not start the stage waiting behind them; a click on the play does.</summary>
    [Fact]
    public void The_idle_stage_starts_only_on_a_click_on_the_play_or_a_key_other_than_escape()
    {
        var hud = ShowHud();
        // Tapping at a button's pixel centre sends the press through the game's input, where it
        // could also start the stage; calling Click would bypass that and prove nothing here.
        static Vector2 Centre(Button button) => button.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;

        Host.PressKey(Key.Escape);
        var menu = Assert.IsType<WindowMenu>(Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.True(Host.RunUntil(() => !menu.IsAnimated(), 120));
        Host.PressKey(Key.Escape);
        // The overlay can outlast the window, so both must be gone before the next tap, or that
        // tap might meet the overlay instead of the HUD.
        Assert.True(Host.RunUntil(() => !menu.IsActive() && Sources.Game.UI.Scene!.Overlay!.SceneObject.ActiveSelf == false, 120));
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        Host.Tap(Centre(hud.BtnSettings).X, Centre(hud.BtnSettings).Y);
        var settings = Assert.IsType<WindowSettings>(Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.True(Host.RunUntil(() => !settings.IsAnimated(), 120));
        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => !settings.IsActive() && Sources.Game.UI.Scene!.Overlay!.SceneObject.ActiveSelf == false, 120));
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);

        Host.Tap(Centre(hud.BtnRestart).X, Centre(hud.BtnRestart).Y);
        var pause = Assert.IsType<WindowPause>(Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.True(Host.RunUntil(() => !pause.IsAnimated(), 120));
        // Space starts the stage in the other tests; with the pause window open it must not.
        Host.PressKey(Key.Space);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        pause.BtnResume.Click();
        Assert.True(Host.RunUntil(() => !pause.IsActive() && Sources.Game.UI.Scene!.Overlay!.SceneObject.ActiveSelf == false, 120));
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);

        // The middle of the screen is clear of the HUD's buttons, so this tap counts as one on the
        // play and starts the stage at once.
        Host.Tap(Screen.Width / 2f, Screen.Height / 2f);
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
    }

    [Fact]
    public void Escape_while_the_window_hides_does_not_reopen_it()
    {
        ShowHud();
        Host.PressKey(Key.Space);
        Host.RunFrames(30);
        Host.PressKey(Key.Escape);
        var pause = Assert.IsType<WindowPause>(Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.True(Host.RunUntil(() => !pause.IsAnimated(), 120));

        pause.BtnResume.Click();
        // The window is still active but already out of OpenWindows. A module that looked only at
        // the list would take this for a request to open the pause window again.
        Host.PressKey(Key.Escape);

        Assert.Empty(Sources.Game.UI.OpenWindows);
        Assert.True(Host.RunUntil(() => !pause.IsActive(), 120));
        Assert.Equal(1f, Time.TimeScale);
        // Once the hide is over the same key opens a window again, so the earlier press was
        // ignored only because of the hide.
        Host.PressKey(Key.Escape);
        Assert.Single(Sources.Game.UI.OpenWindows);
    }

    /// <summary>
    /// The moments with no stage in play: the win celebration, still on the HUD, and the result
    /// screen after either outcome.
    /// </summary>
    public enum Moment
    {
        Celebration,
        ResultAfterWin,
        ResultAfterLoss,
    }

    [Theory]
    [InlineData(Moment.Celebration)]
    [InlineData(Moment.ResultAfterWin)]
    [InlineData(Moment.ResultAfterLoss)]
    public void Escape_outside_play_opens_nothing(Moment moment)
    {
        var hud = ShowHud();
        switch (moment)
        {
            case Moment.Celebration:
                // The state is set directly, so no stage has to be played to its end. Ten frames
                // later the celebration is running and the HUD is still the current screen.
                Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
                Host.RunFrames(10);
                break;
            case Moment.ResultAfterWin:
                Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
                // The result screen follows the win state by itself; up to 240 frames are allowed
                // for it to become current and visible.
                Assert.True(Host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive(), 60 * 4));
                break;
            case Moment.ResultAfterLoss:
                Gameplay.Instance.SetState(Gameplay.TypeStates.GameOver);
                Settle();
                break;
        }
        // Taken after the setup, so that the last check compares the very state object and would
        // notice even a re-entry into a state of the same type.
        var state = Gameplay.Instance.CurrentState;

        Host.PressKey(Key.Escape);
        // Only during the celebration is the HUD still up, so only then is its pause button tried
        // as well.
        if (moment == Moment.Celebration)
            hud.BtnRestart.Click();

        Assert.Empty(Sources.Game.UI.OpenWindows);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(state, Gameplay.Instance.CurrentState);
    }
}
