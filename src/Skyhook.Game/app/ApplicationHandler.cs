using System.Collections;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The lifecycle hub behind <c>Game.Handler</c>. It exists from start-up, before any scene, so services can
/// subscribe and queue routines early; once the first scene has loaded, <see cref="Initialize"/> creates the
/// persistent <see cref="HandlerBehaviour"/> that feeds it, and the queued routines start.
/// </summary>
public sealed class ApplicationHandler : IAppHandler
{
    private List<IEnumerator>? _pending = [];
    private HandlerBehaviour? _behaviour;

    public event Action OnAppQuit = static () => { };

    public event Action<bool> OnAppFocus = static _ => { };

    public event AppPauseDelegate OnAppPause = static (_, _) => { };

    public event Action OnAppStart = static () => { };

    public event Action OnUpdate = static () => { };

    public event Action OnLateUpdate = static () => { };

    public void Initialize()
    {
        var handlerObject = new SceneObject("[ApplicationHandler]");
        var behaviour = handlerObject.AddComponent<HandlerBehaviour>();
        _behaviour = behaviour;
        handlerObject.KeepAcrossScenes();
        if (_pending != null)
        {
            var queued = _pending;
            _pending = null;
            foreach (var routine in queued)
                behaviour.StartRoutine(routine);
        }
        behaviour.OnAppQuit += () => OnAppQuit();
        behaviour.OnAppFocus += focus => OnAppFocus(focus);
        behaviour.OnAppPause += (pause, offline) => OnAppPause(pause, offline);
        behaviour.OnAppStart += () => OnAppStart();
        behaviour.OnUpdate += () => OnUpdate();
        behaviour.OnLateUpdate += () => OnLateUpdate();
    }

    /// <summary>Queued until the scene object exists; after that started at once on it.</summary>
    public void StartRoutine(IEnumerator routine)
    {
        if (_behaviour == null)
            (_pending ??= []).Add(routine);
        else
            _behaviour.StartRoutine(routine);
    }

    public void StopRoutine(IEnumerator routine)
    {
        if (_pending != null && _pending.Remove(routine))
            return;
        _behaviour?.StopRoutine(routine);
    }
}
