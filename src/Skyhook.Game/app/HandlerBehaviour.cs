using System.Collections;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The lifecycle hub's scene component: raises an event at each engine moment and runs routines on itself.
/// A pause carries the wall-clock time since the last pause, so a resume tells how long the game was away.
/// </summary>
public sealed class HandlerBehaviour : Behaviour, IAppHandler
{
    private DateTime _pauseTime = Clock();

    static HandlerBehaviour() => StaticReset.Register(static () => Clock = static () => DateTime.Now);

    /// <summary>The local wall clock; tests set it to measure offline time without waiting.</summary>
    internal static Func<DateTime> Clock { get; set; } = static () => DateTime.Now;

    public event Action OnAppQuit = static () => { };

    public event Action<bool> OnAppFocus = static _ => { };

    public event AppPauseDelegate OnAppPause = static (_, _) => { };

    public event Action OnAppStart = static () => { };

    public event Action OnUpdate = static () => { };

    public event Action OnLateUpdate = static () => { };

    public new void StartRoutine(IEnumerator routine) => base.StartRoutine(routine);

    public new void StopRoutine(IEnumerator routine) => base.StopRoutine(routine);

    protected override void Start() => OnAppStart();

    protected override void Update() => OnUpdate();

    protected override void LateUpdate() => OnLateUpdate();

    protected override void OnApplicationFocus(bool focused) => OnAppFocus(focused);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            _pauseTime = Clock();
        OnAppPause(paused, Clock() - _pauseTime);
    }

    protected override void OnApplicationQuit() => OnAppQuit();
}
