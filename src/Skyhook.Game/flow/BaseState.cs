namespace Sources;

/// <summary>
/// One state of a <see cref="StateMachine"/>. The machine calls <see cref="Update"/> and
/// <see cref="FixedUpdate"/> from its own ticks; the engine never calls them directly.
/// </summary>
public abstract class BaseState(StateMachine mainMachine)
{
    protected readonly StateMachine _mainMachine = mainMachine;

    public abstract void Enter();

    public abstract void Exit();

    public virtual void Update()
    {
    }

    public virtual void FixedUpdate()
    {
    }
}
