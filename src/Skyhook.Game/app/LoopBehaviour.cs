using Skyhook.Engine;

namespace GameKit.Core;

/// <summary>
/// The frame loop's runner on "[Loop]": raises an event at each engine moment and does nothing else.
/// <see cref="Loop"/> forwards these to its static events and runs its routines here.
/// </summary>
public sealed class LoopBehaviour : Behaviour
{
    public event Action StartEvent = static () => { };

    public event Action QuitEvent = static () => { };

    public event Action<bool> FocusEvent = static _ => { };

    public event Action<bool> PauseEvent = static _ => { };

    public event Action UpdateEvent = static () => { };

    public event Action LateUpdateEvent = static () => { };

    public event Action FixedUpdateEvent = static () => { };

    protected override void Start() => StartEvent();

    protected override void Update() => UpdateEvent();

    protected override void LateUpdate() => LateUpdateEvent();

    protected override void FixedUpdate() => FixedUpdateEvent();

    protected override void OnApplicationFocus(bool focused) => FocusEvent(focused);

    protected override void OnApplicationPause(bool paused) => PauseEvent(paused);

    protected override void OnApplicationQuit() => QuitEvent();
}
