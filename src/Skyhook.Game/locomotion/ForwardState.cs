using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Running over a roof. Entering it announces the roof's fight, steps the way past the anchor the player came
/// from, puts the player on the roof's first grounded point and starts the roof encounter machine; past the
/// roof's end marker it asks for the fall.
/// </summary>
public sealed partial class ForwardState : MoveBaseState
{
    private int _currentPoint;
    private int _countEnemy;
    private readonly CustomSignal _signal;
    private readonly CustomSignal _enemySignal;

    // The roof encounter machine and its states are made with the stage and started again on every roof.
    private readonly StateMachine _roofStateMachine = new();
    private readonly MoveRoofState _moveRoof;
    private readonly ShootRoofState _shootRoof;
    private readonly MoveBeforeMiddleRoofState _moveBeforeMiddleRoof;

    public ForwardState(MoveStateMachine stateMachine) : base(stateMachine)
    {
        _type = Type.Forward;
        _signal = OnMoveSignal;
        _enemySignal = OnEnemySignal;
        _moveRoof = new MoveRoofState(this, _roofStateMachine);
        _shootRoof = new ShootRoofState(this, _roofStateMachine);
        _moveBeforeMiddleRoof = new MoveBeforeMiddleRoofState(this, _roofStateMachine);
        currentFloor = LevelGenerator.CurrentElement.GetComponent<Building>();
        Counter = 0;
    }

    /// <summary>The move point this state walks.</summary>
    public Transform MovePoint => _stateMachine.player;

    /// <summary>The roof encounter state now current.</summary>
    public BaseState? RoofState => _roofStateMachine.CurrentState;

    public int CurrentPoint() => _currentPoint;

    public void NextPoint() => _currentPoint++;

    public override void Enter()
    {
        Translator.Add<MoveProtocol>(_signal);
        Translator.Add<InnerProtocol>(_enemySignal);
        _stateMachine.SetBool("Running", true);
        _stateMachine.anim?.Play("Walk Player");

        Translator.Send(ScreenMessageProtocol.Empty);
        switch (currentFloor?.BuildingType)
        {
            case Building.Type.None:
                Translator.Send(ScreenMessageProtocol.Shoot);
                break;
            case Building.Type.Boss:
                Translator.Send(ScreenMessageProtocol.Boss);
                break;
        }

        if (Counter > 0)
            LevelGenerator.StepWay();

        _currentPoint = 0;
        if (currentFloor is { IsAlive: true, GroundedCount: > 0 } floor)
            MovePoint.Position = floor.GroundedPoints[0].Position;
        _currentPoint = 1;
        Counter++;
        _countEnemy = Game.Profile.Tier.PoliceOnRoof(Stage.PlayedLevel.CountEnemy);
        if (currentFloor is { IsAlive: true } roof)
            roof.EnemyShoot();
        _roofStateMachine.Init(_moveRoof);
    }

    public override void Exit()
    {
        Translator.Remove<MoveProtocol>(_signal);
        Translator.Remove<InnerProtocol>(_enemySignal);
        _stateMachine.SetBool("Shoot", false);
        _stateMachine.moveState?.LookForward();
    }

    public override void FixedUpdate()
    {
        _roofStateMachine.PhysicUpdate();
        MoveOnFromClearedRoof();
        if (currentFloor is { IsAlive: true, Ender: { } ender } && ender.Position.Z - MovePoint.Position.Z < 0f)
            Translator.Send(MoveProtocol.EndPlatform);
    }

    /// <summary>The animator bool of the player, for the roof states.</summary>
    internal void SetBool(string name, bool value) => _stateMachine.SetBool(name, value);

    private void OnMoveSignal(object code)
    {
        if (code is MoveProtocol.MiddleRoof)
            _roofStateMachine.ChangeState(_shootRoof);
    }

    private void OnEnemySignal(object code)
    {
        if (code is not InnerProtocol.EnemyDie)
            return;
        _countEnemy--;
        if (_countEnemy == 0 && !StillFought())
            MoveOn();
    }

    /// <summary>The roof's fight is over: run on to its end.</summary>
    private void MoveOn() => _roofStateMachine.ChangeState(_moveBeforeMiddleRoof);
}
