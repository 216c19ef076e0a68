using System.Collections;
using GameKit;
using Skyhook.Engine;

namespace Sources.Core.ModuleInitialize;

/// <summary>
/// The staged loader: runs its stages strictly one after another on the frame loop's runner, logs each, and
/// reports the cumulative weighted progress (0..1) after each completed stage. Stages are only ever appended.
/// </summary>
public static class GameLoader
{
    private static readonly List<InitializeState> _states = [];
    private static float _totalWeight;

    static GameLoader() => StaticReset.Register(Reset);

    /// <summary>Raised with the progress after each completed stage.</summary>
    public static event Action<float> EventInitializeProcess = static _ => { };

    public static bool IsDone { get; private set; }

    public static void Add(InitializeState state)
    {
        _states.Add(state);
        _totalWeight += state.Weight;
    }

    public static void Wait(IEnumerator routine, int weight) => Add(new RoutineInitializeState(routine, weight));

    public static void LoadScene(int buildIndex, int weight) => Add(new SceneLoaderInitializeState(buildIndex, weight));

    /// <summary>Starts the loader; its first stage begins during the call.</summary>
    public static void Run() => Loop.StartRoutine(Process());

    private static IEnumerator Process()
    {
        IsDone = false;
        var completed = 0f;
        for (var i = 0; i < _states.Count; i++)
        {
            var state = _states[i];
            Log.Info($"=== Starting load state {state} process ===");
            state.Run();
            yield return state.WaitComplete();
            Log.Info("=== Load state completed ===");
            completed += state.Weight;
            EventInitializeProcess(completed / _totalWeight);
        }
        IsDone = true;
    }

    private static void Reset()
    {
        _states.Clear();
        _totalWeight = 0f;
        IsDone = false;
        EventInitializeProcess = static _ => { };
    }
}
