namespace Sources;

/// <summary>
/// Holds one current state and hands the frame and physics ticks to it. Shared by the top-level game flow,
/// the movement machine and the roof encounter machine.
/// </summary>
public sealed class StateMachine
{
    private BaseState? _currentState;

    public BaseState? CurrentState => _currentState;

    /// <summary>Makes <paramref name="newState"/> current without exiting anything, then enters it.</summary>
    public void Init(BaseState newState)
    {
        _currentState = newState;
        newState.Enter();
    }

    /// <summary>Exits the current state and enters the new one; changing to the current state re-enters it.</summary>
    public void ChangeState(BaseState newState)
    {
        _currentState?.Exit();
        _currentState = newState;
        newState.Enter();
    }

    public void LogicUpdate() => _currentState?.Update();

    public void PhysicUpdate() => _currentState?.FixedUpdate();
}
