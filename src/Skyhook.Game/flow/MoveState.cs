using System.Numerics;
using GameKit;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Plays a stage. Entering wires the guns to the hook and starts the player's movement machine on the physics
/// step; every frame it aims the guns at what lies under the tap zone's pointer, prompts for the next anchor and reports progress;
/// movement messages switch the machine's states, and tap-waits turn a tap into a hook throw or into shooting.
/// </summary>
public sealed partial class MoveState(StateMachine mainMachine) : BaseState(mainMachine)
{
    private const float HookPromptShare = 0.9f;
    private const float BonusWait = 0.8f;

    /// <summary>How long a roof's "Hold to Shoot" stays up waiting for the player to hold.</summary>
    private const float ShootHintSeconds = 4f;

    /// <summary>How long a hint is up before a press held from before it counts as the answer.</summary>
    public const float HintReadSeconds = 0.6f;

    /// <summary>Whether the hook prompt for the next anchor has been sent; cleared each time the way advances.</summary>
    public static bool isSend { get => Gameplay.Current?.Stage.HookPromptSent ?? false; set => Stage.Now.HookPromptSent = value; }

    private CustomSignal? _signal;
    private CustomSignal? _screenSignal;
    private CustomEvent? _dataEvent;
    private MoveStateMachine? _moveStateMachine;
    private ForwardState? _forwardState;
    private FallState? _fallState;
    private AroundState? _aroundState;
    private JumpState? _jumpState;
    private LandingTo? _landingState;

    /// <summary>True while the hook holds.</summary>
    public bool isHook;

    public GGun[] guns = [];
    private Grapple_Base? _grapple;
    private ScreenGame? _screenGame;
    private float _waitTime = 2f;
    private float _time;
    private Vector3 _startPoint;
    private Vector3 _finishPoint;
    private readonly TargetAim _targetAim = new();
    private readonly List<TapWait> _waits = [];
    private readonly Stack<TapWait> _freeWaits = new();

    // What the hook hint's and the shoot hint's waits call in time, made once.
    private Action? _reHook;
    private Action? _shoot;

    /// <summary>The current aim rotation, relative to the player's forward.</summary>
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>The player's movement machine while a stage is played.</summary>
    public MoveStateMachine? Machine => _moveStateMachine;

    /// <summary>How the guns aim while a key or the gamepad plays.</summary>
    public TargetAim TargetAim => _targetAim;

    /// <summary>The time limit of the running tap-waits.</summary>
    public float WaitTime => _waitTime;

    /// <summary>How many tap-waits are still waiting.</summary>
    public int RunningWaits => _waits.Count;

    public override void Enter()
    {
        GameMusic.Stage();
        var gameplay = Gameplay.Instance;
        var player = gameplay.player ?? throw new InvalidOperationException("The stage has no player: generate the level before playing it");
        _grapple = player.GetComponent<Grapple_Base>();
        Loadout.Fit(player);
        guns = [.. player.GetComponentsInChildren<GGun>()];
        foreach (var gun in guns)
            gun.grapple = _grapple;
        PlayerLayers.Apply();

        _signal = OnCustomSignal;
        _screenSignal = ScreenMessageSignal;
        _dataEvent = OnCustomSetData;
        _reHook ??= () => _grapple?.StartReHook();
        _shoot ??= Shoot;
        Translator.Add<MoveProtocol>(_signal);
        Translator.Add<ScreenMessageProtocol>(_screenSignal);
        Translator.Add<DataProtocol>(_dataEvent);

        var machine = new MoveStateMachine();
        _moveStateMachine = machine;
        _forwardState = new ForwardState(machine);
        _fallState = new FallState(machine);
        _jumpState = new JumpState(machine);
        _aroundState = new AroundState(machine);
        _landingState = new LandingTo(machine);
        machine.Init(_forwardState);
        machine.moveState = this;
        Loop.FixedUpdateEvent += machine.PhysicUpdate;

        _screenGame = Game.UI.CurrentScreen as ScreenGame;
        _targetAim.Begin();
        _startPoint = player.Transform.Position;
        _finishPoint = LevelGenerator.FinishPosition;
        isSend = false;
    }

    /// <summary>
    /// Lets go of the stage: the listeners, the movement machine's physics step and the waits, and the guns stop:
    /// the shooting clip ends and nothing is aimed at, so a button held when the stage ended fires no more shots.
    /// </summary>
    public override void Exit()
    {
        Translator.Remove<MoveProtocol>(_signal);
        Translator.Remove<ScreenMessageProtocol>(_screenSignal);
        Translator.Remove<DataProtocol>(_dataEvent);
        if (_moveStateMachine is { } machine)
        {
            Loop.FixedUpdateEvent -= machine.PhysicUpdate;
            machine.SetBool("Shoot", false);
        }
        foreach (var gun in guns)
            gun.testTarget = null;
        if (_screenGame is { IsAlive: true } screen)
            screen.GetComponent<AimSight>()?.Hide();
        StopWaits();
    }

    public override void Update()
    {
        if (_moveStateMachine is not { } machine)
            return;
        Game.Profile.Figures.CountPlayTime(Time.DeltaTime);
        Aim(machine);
        PromptHook();
        if (_screenGame is { } screen && Gameplay.Instance.movePoint is { IsAlive: true } movePoint)
            screen.Progress(_finishPoint.Z - _startPoint.Z, movePoint.Transform.Position.Z - _startPoint.Z);
    }

    /// <summary>Sets the animator's "Shoot" flag: the shooting clip plays and its shot frames fire the guns.</summary>
    public void Shoot() => _moveStateMachine?.SetBool("Shoot", true);

    /// <summary>Turns the aim back straight ahead.</summary>
    public void LookForward()
    {
        if (_grapple?.aimPoint?.Parent is { } pivot)
            pivot.Rotation = Quaternion.Identity;
    }

    public void SetWaitTime(float time) => _waitTime = time;

    private void PromptHook()
    {
        if (isSend || LevelGenerator.NextElement is not { IsAlive: true } next || !next.CompareTag("CanGrapple"))
            return;
        if (Gameplay.Instance.movePoint is not { IsAlive: true } movePoint)
            return;
        if (next.Transform.Position.Z - movePoint.Transform.Position.Z >= HookPromptShare * Stage.PlayedLevel.MaxDistance)
            return;
        isSend = true;
        var wait = next.GetComponent<GrappleConnector>() is { IsBonus: true } ? BonusWait : Stage.PlayedLevel.HookSeconds;
        _waitTime = wait * Game.Profile.Tier.HookWindow * Loadout.HookWindow;
        Translator.Send(ScreenMessageProtocol.Hook);
    }
}
