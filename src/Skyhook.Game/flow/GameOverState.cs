namespace Sources;

/// <summary>The lost stage: reports the failure and shows the result screen as a failure.</summary>
public sealed class GameOverState(StateMachine mainMachine) : BaseState(mainMachine)
{
    /// <summary>How many times a stage was lost in this run.</summary>
    public int Failures { get; private set; }

    /// <summary>The share of the lost stage covered: roofs entered less one, over the stage's sections.</summary>
    public float Distance { get; private set; }

    /// <summary>Why the last stage was lost.</summary>
    public LossReason Reason { get; internal set; }

    public override void Enter()
    {
        Gameplay.Instance.analitic?.ProgressionFailed();
        var stage = Stage.PlayedLevel.Stages[Stage.PlayedStageIdx];
        Distance = MathF.Max(0f, (ForwardState.Counter - 1f) / stage.LengthStage);
        Failures++;
        Game.Profile.Figures.CountLoss();
        RunRecording.StageEnded(won: false, Reason, Gameplay.Instance.Stage);
        Game.Save();
        Game.AudioManager.PlaySound(SoundNames.Lose);
        Game.UI.Show<ScreenGameResult>().Bind(0, Distance, isFail: true, Reason);
    }

    public override void Exit()
    {
    }
}
