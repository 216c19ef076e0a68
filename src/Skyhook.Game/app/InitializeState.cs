using System.Collections;
using GameKit;

namespace Sources.Core.ModuleInitialize;

/// <summary>One weighted loading stage; its weight is its share of the loader's progress.</summary>
public abstract class InitializeState
{
    protected InitializeState(int weight) => Weight = weight;

    public int Weight { get; }

    /// <summary>False while the stage's routine runs, true once it has ended.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The stepwise routine that does the stage's work.</summary>
    public abstract IEnumerator Routine();

    /// <summary>Starts the stage on the frame loop's runner.</summary>
    public void Run() => Loop.StartRoutine(Process());

    /// <summary>Ends at the first step at which the stage is done; otherwise checks again next frame.</summary>
    public IEnumerator WaitComplete()
    {
        while (!IsDone)
            yield return null;
    }

    private IEnumerator Process()
    {
        IsDone = false;
        yield return Routine();
        IsDone = true;
    }
}
