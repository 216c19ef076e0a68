namespace Sources;

/// <summary>The roof's enemies are dead: running on to the end of the roof, announcing bonus rings ahead.</summary>
public sealed class MoveBeforeMiddleRoofState(ForwardState parentState, StateMachine machine) : BaseState(machine)
{
    private readonly ForwardState _parentState = parentState;

    public override void Enter()
    {
        if (LevelGenerator.NextElement?.GetComponent<GrappleConnector>() is { IsBonus: true })
            Translator.Send(ScreenMessageProtocol.Bonus);
    }

    public override void Exit()
    {
    }

    public override void FixedUpdate() => RoofWalk.Step(_parentState);
}
