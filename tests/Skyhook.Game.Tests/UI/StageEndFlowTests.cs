using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>From the idle HUD to the result screen and on to the next stage, through the real states.</summary>
[Collection("Game")]
public sealed class StageEndFlowTests : UiFixture
{
    [Fact]
    public void AWinShowsLevelCompletedCountsUpAndContinueBuildsTheNextStage()
    {
        var hud = ShowHud();
        Assert.True(hud.StartTutorial.ActiveSelf);
        Sources.Game.Session.AddMoney(42);
        var stages = Sources.Game.Config.LevelSettings[0].Stages.Length;

        Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
        Assert.True(Host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive(), 60 * 4));
        var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
        Assert.Equal("Level Completed", result.TxtGameResult.Value);
        Assert.True(result.BtnContinue.SceneObject.ActiveSelf);
        Assert.True(Host.RunUntil(() => result.TxtScore.Value == "42", 60 * 3), "the count-up shows the money");
        Assert.True(Host.RunUntil(() => result.ProgressImage.FillAmount >= 1f / stages, 60 * 10), "the bar fills to this stage's end");

        var oldGenerator = Gameplay.Instance.levelGenerator;
        result.BtnContinue.Click();
        Settle();

        Assert.Equal(1, Sources.Game.Session.CurrentStageIdx);
        Assert.Same(hud, Sources.Game.UI.CurrentScreen);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        Assert.Same(oldGenerator, Gameplay.Instance.levelGenerator);
        Assert.True(hud.StartTutorial.ActiveSelf);
        Translator.Send(ScreenMessageProtocol.Hook);
        Assert.Equal("Tap to Hook", hud.TxtTapToStart.Value);
    }

    [Fact]
    public void GameOverShowsTheFailureWithoutContinueAndEmptiesThePlayerBar()
    {
        var hud = ShowHud();
        Translator.Send(ScreenMessageProtocol.Empty);
        Assert.False(hud.StartTutorial.ActiveSelf);

        Gameplay.Instance.SetState(Gameplay.TypeStates.GameOver);
        Assert.Equal(0f, hud.PlayerHealthFill.FillAmount);
        Settle();

        var result = Assert.IsType<ScreenGameResult>(Sources.Game.UI.CurrentScreen);
        Assert.Equal("Game Over", result.TxtGameResult.Value);
        Assert.False(result.BtnContinue.SceneObject.ActiveSelf);

        result.BtnRestart.Click();
        Settle();
        Assert.Equal(0, Sources.Game.Session.CurrentStageIdx);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        var replayHud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        Assert.True(replayHud.StartTutorial.ActiveInHierarchy);
    }
}
