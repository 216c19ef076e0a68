using System.Collections;
using GameKit.Core;
using Skyhook.Engine;

namespace GameKit;

/// <summary>
/// The static frame loop: the engine's moments as static events, and stepwise routines for code that owns no
/// scene component, both through one persistent runner on "[Loop]". It also derives one suspended flag from
/// pause, focus and quit, so a device that reports focus loss and then pause suspends once.
/// Every event starts with a subscriber that does nothing, so raising never checks for emptiness.
/// </summary>
public static partial class Loop
{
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
