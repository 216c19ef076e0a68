namespace Sources;

/// <summary>
/// Plays a stage: drives the movement machine and the hook prompts. Until locomotion is built, entering and
/// leaving it changes nothing.
/// </summary>
public sealed class MoveState(StateMachine mainMachine) : BaseState(mainMachine)
{
    /// <summary>Whether the hook prompt for the next anchor has been sent; cleared each time the way advances.</summary>
    public static bool isSend;

    static MoveState() => Skyhook.Engine.StaticReset.Register(() => isSend = false);

    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
