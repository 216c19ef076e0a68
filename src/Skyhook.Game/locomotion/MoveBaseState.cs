namespace Sources;

/// <summary>
/// One state of the player's movement machine. States move the move point, never the player itself; the
/// machine copies the move point onto the player every physics step and then calls <see cref="BaseState.FixedUpdate"/>.
/// </summary>
public abstract partial class MoveBaseState(MoveStateMachine stateMachine) : BaseState(stateMachine.Machine)
{
    protected readonly MoveStateMachine _stateMachine = stateMachine;
    protected Type _type = Type.Forward;

    public Type TypeState => _type;
}
