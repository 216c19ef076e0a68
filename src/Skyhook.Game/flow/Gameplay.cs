using Corvane.TesselSDK.Analytics;
using GameKit;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The gameplay controller: owns the top-level state machine (initial, idle, move, game over, win) and the
/// handles the in-level code shares, and the <see cref="Stage"/> being played. Created on first use of
/// <see cref="Instance"/>, which builds the session's stage; the frame loop ticks its machine every frame from
/// then on.
/// </summary>
public sealed partial class Gameplay
{
    private static Gameplay? _instance;

    private StateMachine? _stateMachine;
    private InitState _initState = null!;
    private IdleState _idleState = null!;
    private MoveState _moveState = null!;
    private GameOverState _gameOverState = null!;
    private CheckMission _checkMission = null!;

    /// <summary>The player's character; set by the level generator when it builds a stage.</summary>
    public SceneObject? player;

    /// <summary>The invisible object that marks the player's progress along the stage.</summary>
    public SceneObject? movePoint;

    /// <summary>
    /// Level analytics of the current stage; set when the level generator is initialised. The controller's name for
    /// it in the game's contract: do not rename.
    /// </summary>
    public ILevel? analitic;

    static Gameplay() => StaticReset.Register(() => _instance = null);

    private Gameplay() => Stage = new Stage(this);

    /// <summary>The controller; the first call creates it and builds the current stage.</summary>
    public static Gameplay Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new Gameplay();
                _instance.Init();
            }
            return _instance;
        }
    }

    /// <summary>The controller, or null before one exists (so before a stage does); asking creates nothing.</summary>
    public static Gameplay? Current => _instance;

    /// <summary>The stage being played.</summary>
    public Stage Stage { get; }

    /// <summary>The state the top-level machine is in.</summary>
    public BaseState? CurrentState => _stateMachine?.CurrentState;

    public static void Dispose()
    {
        if (_instance is null)
            return;
        if (_instance._stateMachine is { } machine)
            Loop.UpdateEvent -= machine.LogicUpdate;
        _instance.Stage.Unsubscribe();
        _instance._stateMachine = null;
        _instance = null;
    }

    /// <summary>Whether the stage has ended, won or lost; it stays as it ended until it is rebuilt.</summary>
    public bool StageEnded => _stateMachine?.CurrentState is GameOverState or CheckMission;

    /// <summary>Whether the stage has ended lost.</summary>
    public bool StageLost => _stateMachine?.CurrentState is GameOverState;

    /// <summary>Ends the stage as lost for <paramref name="reason"/>; a stage that has already ended stays as it ended.</summary>
    public void Lose(LossReason reason) => SetState(TypeStates.GameOver, reason);

    public void SetState(TypeStates state) => SetState(state, LossReason.None);

    private void SetState(TypeStates state, LossReason reason)
    {
        if (_stateMachine is null)
            return;
        switch (state)
        {
            case TypeStates.Init:
                _stateMachine.ChangeState(_initState);
                break;
            case TypeStates.Idle:
                _stateMachine.ChangeState(_idleState);
                break;
            case TypeStates.Move:
                _stateMachine.ChangeState(_moveState);
                break;
            // A finished stage stays as it ended: an enemy, a bullet or a bomb that reaches the player on the result
            // screen must not turn a win into a loss, a boss struck by the last shots must not turn a loss into a
            // win, and neither is reported twice.
            case TypeStates.GameOver when !StageEnded:
                // The health bar keeps the health the player has: a catch, a blast or a fall is not a loss of health,
                // and a bar dropping to empty on it would name the wrong cause.
                _gameOverState.Reason = reason;
                _stateMachine.ChangeState(_gameOverState);
                break;
            case TypeStates.Win when !StageEnded:
                _stateMachine.ChangeState(_checkMission);
                break;
        }
    }

    private void Init()
    {
        var machine = new StateMachine();
        _stateMachine = machine;
        _initState = new InitState(machine);
        _idleState = new IdleState(machine);
        _moveState = new MoveState(machine);
        _gameOverState = new GameOverState(machine);
        _checkMission = new CheckMission(machine);
        machine.Init(_initState);
        Loop.UpdateEvent += machine.LogicUpdate;
    }
}
