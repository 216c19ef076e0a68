/*
 * Checks the result screen and the pause window by the clock each one runs on. The result bar
 * counts up in scaled time and stands still at time scale zero, whereas the pause window and its
 * overlay must animate while the scale is zero. The tests bind or click first, then run frames on
 * the host and read the fill amount, the time scale or the open windows.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>The result screen's titles and count-up, and the pause window's hold on the time scale.</summary>
public sealed class ResultAndPauseTests : UiFixture
{
    [Fact]
    public void A_win_shows_stage_cleared_and_counts_the_bar_up_in_scaled_time()
    {
        ShowHud();
        Sources.Game.Session.AddMoney(77);
        var result = Sources.Game.UI.Show<ScreenGameResult>();
        result.Bind(0, 0.2f, isFail: false);
        Settle();
        Assert.Equal("Stage Cleared", result.TxtGameResult.Value);
        Assert.True(result.BtnContinue.SceneObject.ActiveSelf);

        // The bar is put back to 0.2 by hand, so the count-up has a known 0.3 to cover whatever
        // Bind and the settling frames did.
        result.ProgressImage.FillAmount = 0.2f;
        var countUp = result.StartRoutine(result.SetScoreValue(Sources.Game.Session.Money, 0.5f));
        // The label is right before a frame has run, because the routine writes it in its first
        // step; only the bar is animated.
        Assert.Equal("77", result.TxtScore.Value);

        Time.TimeScale = 0f;
        Host.RunSeconds(1f);
        Assert.Equal(0.2f, result.ProgressImage.FillAmount, 0.001f);

        Time.TimeScale = 1f;
        // Covering 0.3 takes more than 1.8 and at most 2.1 scaled seconds, about 0.15 a second.
        // The second spent at scale zero adds nothing.
        Host.RunSeconds(1.8f);
        Assert.False(countUp.IsDone);
        Host.RunSeconds(0.3f);
        Assert.True(countUp.IsDone);
        // The last step may pass the target by a little, so up to 0.52 is accepted.
        Assert.InRange(result.ProgressImage.FillAmount, 0.5f, 0.52f);
    }

    [Fact]
    public void A_count_up_past_the_full_bar_ends_when_the_bar_is_full()
    {
        ShowHud();
        var result = Sources.Game.UI.Show<ScreenGameResult>();
        Settle();
        result.ProgressImage.FillAmount = 0.9f;

        // The target of 1.5 lies beyond a full bar. Only 0.1 is left to fill, which fits into 1.5
        // seconds; a routine waiting for the remaining 0.6 would still be running.
        var countUp = result.StartRoutine(result.SetScoreValue(0, 1.5f));
        Host.RunSeconds(1.5f);

        Assert.True(countUp.IsDone);
        Assert.Equal(1f, result.ProgressImage.FillAmount);
    }

    [Fact]
    public void Game_over_shows_the_title_without_continue()
    {
        ShowHud();
        var result = Sources.Game.UI.Show<ScreenGameResult>();
        result.Bind(0, 0f, isFail: true);
        Settle();

        Assert.Equal("Game Over", result.TxtGameResult.Value);
        Assert.False(result.BtnContinue.SceneObject.ActiveSelf);
        Assert.True(result.BtnRestart.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_pause_window_holds_the_game_still_and_resumes_after_its_hide()
    {
        var hud = ShowHud();
        hud.BtnRestart.Click();
        var pause = Assert.IsType<WindowPause>(Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.Equal(0f, Time.TimeScale);
        var overlay = Sources.Game.UI.Scene!.Overlay!;
        Assert.True(Host.RunUntil(() => !pause.IsAnimated() && overlay.GetComponent<CanvasGroup>()!.Alpha == 1f, 120),
            "the window and the overlay finish appearing while the game is paused");

        Host.RunFrames(30);
        Assert.True(pause.IsActive());
        Assert.Equal(0f, Time.TimeScale);

        pause.BtnResume.Click();
        // The click alone does not resume the game; the time scale returns only once the window
        // has hidden.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Host.RunUntil(() => !pause.IsActive(), 120));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Host.RunUntil(() => !overlay.SceneObject.ActiveSelf, 120), "the overlay fades out with the last window");
        Assert.Empty(Sources.Game.UI.OpenWindows);
    }

    [Fact]
    public void The_pause_windows_exit_asks_to_quit_releases_the_controller_and_the_window_is_reused()
    {
        var hud = ShowHud();
        hud.BtnRestart.Click();
        var pause = (WindowPause)Sources.Game.UI.OpenWindows[0];
        Host.RunUntil(() => !pause.IsAnimated(), 120);

        pause.BtnResume.Click();
        Assert.True(Host.RunUntil(() => !pause.IsActive(), 120));

        hud.BtnRestart.Click();
        // The second opening returns the instance that was hidden before, so its buttons must
        // still work after one full show and hide.
        Assert.Same(pause, Sources.Game.UI.OpenWindows[0]);
        pause.BtnExit.Click();
        // Exit only opens the confirmation on top of the pause window; the quit is requested by
        // the confirmation's own button.
        Assert.False(Application.QuitRequested);
        var confirm = Assert.IsType<WindowQuitConfirm>(Sources.Game.UI.OpenWindows[^1]);
        Assert.True(Host.RunUntil(() => !confirm.IsAnimated(), 120));
        confirm.BtnQuit.Click();
        Assert.True(Application.QuitRequested);
        Host.RunFrames(2);
        Assert.True(Gameplay.Current is null, "the controller is let go on exit and nothing builds a new one");
    }
}
