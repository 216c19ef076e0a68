using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The player's movement through a stage: run, fall, swing and land. The states move <see cref="player"/>, the
/// move point; every physics step the machine first puts the player character on it, then steps the state.
/// </summary>
public sealed class MoveStateMachine
{
    /// <summary>The in-level driver that owns this machine; set right after <see cref="Init"/>.</summary>
    public MoveState? moveState;

    /// <summary>The move point's transform (the states move it).</summary>
    public Transform player = null!;

    /// <summary>The player character's animator.</summary>
    public Animator? anim;

    public Vector3 direction;

    /// <summary>The plain machine the states are bound to; it runs their Exit and Enter.</summary>
    public StateMachine Machine { get; } = new();

    public MoveBaseState.Type CurrentState => Current?.TypeState ?? MoveBaseState.Type.Forward;

    public MoveBaseState? Current => Machine.CurrentState as MoveBaseState;

    public void Init(MoveBaseState newState)
    {
        var gameplay = Gameplay.Instance;
        player = gameplay.movePoint?.Transform
            ?? throw new InvalidOperationException("The stage has no move point: generate the level before moving");
        anim = gameplay.player?.GetComponentInChildren<Animator>();
        Machine.Init(newState);
    }

    public void ChangeState(MoveBaseState newState) => Machine.ChangeState(newState);

    public void PhysicUpdate()
    {
        // The controller is let go on quit; the machine stays subscribed for the frames until the loop ends.
        if (Gameplay.Current is not { } gameplay)
            return;
        if (gameplay.player is { IsAlive: true } character && player.IsAlive)
            character.Transform.Position = player.Position;
        Current?.FixedUpdate();
    }

    /// <summary>Sets a bool of the player's animator, when it has one.</summary>
    public void SetBool(string name, bool value) => anim?.SetBool(name, value);
}
