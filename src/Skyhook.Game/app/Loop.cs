using System.Collections;
using GameKit.Core;
using Skyhook.Engine;

namespace GameKit;

/// <summary>
/// The static frame loop: the engine's moments as static events, and stepwise routines for code that owns no
/// scene component, both through one persistent runner on "[Loop]". It also derives one suspended flag from
/// pause, focus and quit, so a device that reports focus loss and then pause suspends once.
/// Every event starts with a subscriber that does nothing, so raising never checks for emptiness.
/// <para>
/// Who ticks what. The engine's <c>FrameLoop</c> runs a frame as: Starts; physics steps (FixedUpdate, routines
/// waiting for a step, bodies, contacts); finished scene loads; Starts, UI pointer dispatch, Update; timed destroys
/// and the frame's routines; animators, particles, audio, tweens; LateUpdate; render; end-of-frame routines. At each
/// moment it calls behaviours in creation order. Two persistent runners ride on it, both made by the hooks that run
/// after the first scene has loaded, in this order, so in every moment "[Loop]" comes first:
/// 1. "[Loop]": <see cref="LoopBehaviour"/>, made by <see cref="Initialize"/>. Its first frame starts the queued
///    routines and raises <see cref="StartEvent"/>; each physics step raises <see cref="FixedUpdateEvent"/>, each
///    frame <see cref="UpdateEvent"/> and <see cref="LateUpdateEvent"/>; its own routine raises
///    <see cref="EndFrameEvent"/> after the render.
/// 2. "[ApplicationHandler]": the lifecycle hub's <c>HandlerBehaviour</c>, made by <c>Game.SceneReady</c>. It raises
///    the hub's <c>OnAppStart</c>, <c>OnUpdate</c> and <c>OnLateUpdate</c>, each right after the same moment of
///    "[Loop]"; it has no physics-step event.
/// The launcher scene's objects were made before both runners and come before them; the gameplay scene, the stage
/// and its pools come after them.
/// <see cref="UpdateEvent"/> ticks the gameplay state machine (<c>Gameplay</c>) and the stage's upkeep (the city
/// blocks left behind move to the front, destroyed roofs leave the walk list); <see cref="FixedUpdateEvent"/> ticks the movement machine while the move state lasts.
/// "[Loop]" runs the staged loader, the win celebration and the roof spawners. The hub's <c>OnUpdate</c> ticks the
/// UI manager and the running timers, and its object runs the audio manager's routines.
/// </para>
/// </summary>
public static partial class Loop
{
    /// <summary>The runner's object name, found by name. Fixed by the scene contract: do not rename.</summary>
    public const string RunnerName = "[Loop]";

    private static readonly WaitForEndOfFrame EndOfFrame = WaitForEndOfFrame.Instance;
    private static LoopBehaviour? _runner;
    private static List<IEnumerator>? _pending;

    static Loop() => StaticReset.Register(Reset);

    public delegate void ApplicationPauseEvent(bool pause);

    public delegate void ApplicationFocusEvent(bool focus);

    public static event Action StartEvent = static () => { };

    public static event Action UpdateEvent = static () => { };

    public static event Action LateUpdateEvent = static () => { };

    public static event Action FixedUpdateEvent = static () => { };

    public static event Action EndFrameEvent = static () => { };

    public static event ApplicationFocusEvent FocusEvent = static _ => { };

    public static event ApplicationPauseEvent PauseEvent = static _ => { };

    public static event Action SuspendEvent = static () => { };

    public static event Action ResumeEvent = static () => { };

    public static event Action QuitEvent = static () => { };

    /// <summary>The derived suspended flag.</summary>
    public static bool IsPaused { get; private set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>True while the runner exists.</summary>
    public static bool IsStarted => _runner is { IsAlive: true };

    /// <summary>Start-up hook after the first scene has loaded: creates the persistent runner.</summary>
    public static void Initialize()
    {
        var runnerObject = new SceneObject(RunnerName);
        var runner = runnerObject.AddComponent<LoopBehaviour>();
        _runner = runner;
        runner.UpdateEvent += static () => UpdateEvent();
        runner.StartEvent += OnRunnerStart;
        runner.QuitEvent += OnQuit;
        runner.FocusEvent += static focus => FocusEvent(focus);
        runner.PauseEvent += OnPause;
        runner.FixedUpdateEvent += static () => FixedUpdateEvent();
        runner.LateUpdateEvent += static () => LateUpdateEvent();
        runnerObject.KeepAcrossScenes();
        Application.FocusChanged += OnFocusChanged;
    }

    /// <summary>Starts the routine on the runner at once (its first step runs now), or queues it until the runner exists.</summary>
    public static void StartRoutine(IEnumerator routine)
    {
        if (_runner is { IsAlive: true } runner)
        {
            runner.StartRoutine(routine);
            return;
        }
        (_pending ??= []).Add(routine);
    }

    /// <summary>Stops that very routine object, running or queued; anything else is ignored.</summary>
    public static void StopRoutine(IEnumerator routine)
    {
        if (_runner is { IsAlive: true } runner)
            runner.StopRoutine(routine);
        else
            _pending?.Remove(routine);
    }

    private static void Reset()
    {
        _runner = null;
        _pending = null;
        IsPaused = false;
        IsQuitting = false;
        StartEvent = static () => { };
        UpdateEvent = static () => { };
        LateUpdateEvent = static () => { };
        FixedUpdateEvent = static () => { };
        EndFrameEvent = static () => { };
        FocusEvent = static _ => { };
        PauseEvent = static _ => { };
        SuspendEvent = static () => { };
        ResumeEvent = static () => { };
        QuitEvent = static () => { };
    }
}
