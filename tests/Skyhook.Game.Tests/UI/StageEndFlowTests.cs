/*
 * Sets the win and game over states directly and follows the result screen back to the HUD through
 * its continue and restart buttons. Continue moves the session to the next stage, restart replays
 * the current one, and both end in the idle state. The Lose and Win helpers serve the long test,
 * whose steps build on one another: money adds up in the session and the stage index carries from
 * one result to the next.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>From the idle HUD to the result screen and on to the next stage, through the real states.</summary>
public sealed class StageEndFlowTests : UiFixture
{
    [Fact]
    public void A_win_shows_stage_cleared_counts_up_and_continue_builds_the_next_stage()
    {
        var hud = ShowHud();
        Assert.True(hud.StartTutorial.ActiveSelf);
        // Gives the count-up a figure other than zero to arrive at.
        Sources.Game.Session.AddMoney(42);
        var stages = Sources.Game.Config.LevelSettings[0].Stages.Length;

        Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
        // Waits for the result screen by type, because Settle would be content with any settled
        // screen, the HUD included.
        Assert.True(Host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive(), 60 * 4));
        var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
        Assert.Equal("Stage Cleared", result.TxtGameResult.Value);
        Assert.True(result.BtnContinue.SceneObject.ActiveSelf);
        Assert.True(Host.RunUntil(() => result.TxtScore.Value == "42", 60 * 3), "the count-up shows the money");
        // The float 1f matters: with two stages 1f / 2 is 0.5, where whole-number division would
        // give 0 and the wait would end at once.
        Assert.True(Host.RunUntil(() => result.ProgressImage.FillAmount >= 1f / stages, 60 * 10), "the bar fills to this stage's end");

        var oldStage = Gameplay.Instance.Stage;
        result.BtnContinue.Click();
        Settle();

        // The index counts from zero, so 1 is the second stage.
        Assert.Equal(1, Sources.Game.Session.CurrentStageIdx);
        Assert.Same(hud, Sources.Game.UI.CurrentScreen);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        // The next stage is set up in the same Stage object, so references to it stay good across
        // a continue.
        Assert.Same(oldStage, Gameplay.Instance.Stage);
        Assert.True(hud.StartTutorial.ActiveSelf);
        Translator.Send(ScreenMessageProtocol.Hook);
        Assert.Equal("Tap to Hook", hud.TxtTapToStart.Value);
    }

    [Fact]
    public void Game_over_shows_the_failure_without_continue_and_leaves_the_player_bar_at_the_health_left()
    {
        var hud = ShowHud();
        // An empty message hides the start hint, which gives the check after the restart something
        // to prove.
        Translator.Send(ScreenMessageProtocol.Empty);
        Assert.False(hud.StartTutorial.ActiveSelf);

        // The message carries the health left, not the damage: with 100 health it sends 75 and the
        // bar stands at 0.75, where 75 of damage would leave 0.25.
        Translator.Send(DataProtocol.PlayerHit, Sources.Game.Config.PlayerHealth * 3 / 4);
        Gameplay.Instance.SetState(Gameplay.TypeStates.GameOver);
        Assert.Equal(0.75f, hud.PlayerHealthFill.FillAmount, 0.01f);
        Settle();

        var result = Assert.IsType<ScreenGameResult>(Sources.Game.UI.CurrentScreen);
        Assert.Equal("Game Over", result.TxtGameResult.Value);
        Assert.False(result.BtnContinue.SceneObject.ActiveSelf);

        result.BtnRestart.Click();
        Settle();
        // A restart after a loss stays on the same stage.
        Assert.Equal(0, Sources.Game.Session.CurrentStageIdx);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        var replayHud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        Assert.True(replayHud.StartTutorial.ActiveInHierarchy);
    }

    /// <summary>
    /// Through a loss, two wins that finish the first level and a loss on the second: each result names its stage,
    /// shows the money of that moment and starts its bar from that stage's own value, and the HUD greets each stage.
    /// </summary>
    [Fact]
    public void Each_result_shows_its_own_stage_money_and_progress_across_a_loss_two_wins_and_a_new_level()
    {
        var hud = ShowHud();
        Assert.Equal(("Level 1 · Stage 1/2", "Level 1"), (hud.TxtStage.Value, hud.TxtBonus.Value));
        Assert.True(hud.TxtBonus.Enabled, "the level's first stage is announced");
        Sources.Game.Session.AddMoney(7);

        var result = Lose();
        Assert.Equal(("Game Over", "Level 1 · Stage 1/2", "7"), (result.TxtGameResult.Value, result.TxtStage.Value, result.TxtScore.Value));
        Assert.Equal(0f, result.ProgressImage.FillAmount);
        // Without a continue button, restart sits in the middle; after a win it moves aside, as
        // checked below.
        Assert.Equal(0f, result.BtnRestart.SceneObject.GetComponent<UiRect>()!.AnchoredPosition.X);
        result.BtnRestart.Click();
        Settle();

        // With two stages, winning the first takes the bar from 0/2 to 1/2, and winning the second
        // from 1/2 to 2/2.
        result = Win("Stage Cleared", from: 0f, to: 0.5f);
        Assert.NotEqual(0f, result.BtnRestart.SceneObject.GetComponent<UiRect>()!.AnchoredPosition.X);
        result.BtnContinue.Click();
        Settle();
        // The HUD fetched at the start is still the one in use, so its texts can be read without
        // fetching it again.
        Assert.Equal(("Level 1 · Stage 2/2", "Boss stage!"), (hud.TxtStage.Value, hud.TxtBonus.Value));
        Assert.True(hud.TxtBonus.Enabled, "the boss stage is announced");
        Assert.Equal(0f, hud.MapPointResultIcon.Rect.AnchoredPosition.Y);

        Sources.Game.Session.AddMoney(3);
        result = Win("Level Completed", from: 0.5f, to: 1f);
        // 7 from before the loss plus 3 now: neither losing nor restarting takes money away. The
        // last result adds 5 more and shows 15.
        Assert.Equal("10", result.TxtScore.Value);
        result.BtnContinue.Click();
        Settle();
        Assert.Equal(("Level 2 · Stage 1/3", "Level 2"), (hud.TxtStage.Value, hud.TxtBonus.Value));

        Sources.Game.Session.AddMoney(5);
        result = Lose();
        Assert.Equal(("Game Over", "Level 2 · Stage 1/3", "15"), (result.TxtGameResult.Value, result.TxtStage.Value, result.TxtScore.Value));
        // The bar starts afresh with the new level instead of staying at the 1 reached at the end
        // of the first.
        Assert.Equal(0f, result.ProgressImage.FillAmount);
    }

    private ScreenGameResult Lose()
    {
        Gameplay.Instance.SetState(Gameplay.TypeStates.GameOver);
        Settle();
        return Assert.IsType<ScreenGameResult>(Sources.Game.UI.CurrentScreen);
    }

    /// <summary>Wins the stage and checks the title and that the bar starts at <paramref name="from"/> and fills to <paramref name="to"/>.</summary>
    private ScreenGameResult Win(string title, float from, float to)
    {
        // The start value is read as soon as the screen is active, before the bar has had time to
        // move; waiting for the animation first could miss it.
        Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
        Assert.True(Host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive(), 60 * 4));
        var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
        Assert.Equal(title, result.TxtGameResult.Value);
        Assert.Equal(from, result.ProgressImage.FillAmount, 0.02f);
        Assert.True(Host.RunUntil(() => result.ProgressImage.FillAmount >= to, 60 * 10), $"the bar did not fill to {to}");
        // The wait above only proves that the bar got this far; this proves that it did not run
        // past.
        Assert.Equal(to, result.ProgressImage.FillAmount, 0.02f);
        return result;
    }
}
