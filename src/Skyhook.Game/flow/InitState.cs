namespace Sources;

/// <summary>Builds the session's current stage, the controller's first, then goes to idle.</summary>
public sealed class InitState(StateMachine mainMachine) : BaseState(mainMachine)
{
    public override void Enter()
    {
        var gameplay = Gameplay.Instance;
        var session = Game.Session;
        gameplay.Stage.Build(session.CurrentLevelIdx, session.CurrentStageIdx);
        if (Game.Config.DebugMode)
            session.ResetProgress();
        gameplay.SetState(Gameplay.TypeStates.Idle);
    }

    public override void Exit()
    {
    }
}
