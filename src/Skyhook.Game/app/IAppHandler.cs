using System.Collections;

namespace Sources;

/// <summary>The application lifecycle as events, and routines run for objects that own no scene component.</summary>
public interface IAppHandler
{
    event Action OnAppQuit;

    event Action<bool> OnAppFocus;

    event AppPauseDelegate OnAppPause;

    event Action OnAppStart;

    event Action OnUpdate;

    event Action OnLateUpdate;

    void StartRoutine(IEnumerator routine);

    void StopRoutine(IEnumerator routine);
}
