namespace Sources;

/// <summary>Standing to shoot; on the finish roof, reaching this stop wins the stage.</summary>
public sealed class ShootRoofState(ForwardState parentState, StateMachine machine) : BaseState(machine)
{
    private readonly ForwardState _parentState = parentState;

    public override void Enter()
    {
        _parentState.SetBool("Running", false);
        if (ForwardState.currentFloor is { IsAlive: true, BuildingType: Building.Type.Finish })
            Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
    }

    public override void Exit() => _parentState.SetBool("Running", true);
}
