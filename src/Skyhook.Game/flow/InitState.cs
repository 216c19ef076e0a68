namespace Sources;

/// <summary>Builds the session's current stage with a fresh level generator, then goes to idle.</summary>
public sealed class InitState(StateMachine mainMachine) : BaseState(mainMachine)
{
    public override void Enter()
    {
        var gameplay = Gameplay.Instance;
        var generator = new LevelGenerator();
        gameplay.levelGenerator = generator;
        generator.Init();
        generator.Generate();
        if (Game.Config.DebugMode)
            Game.Session.ResetProgress();
        gameplay.SetState(Gameplay.TypeStates.Idle);
    }

    public override void Exit()
    {
    }
}
