using System.Collections;

namespace Sources.Core.ModuleInitialize;

/// <summary>A stage that runs a routine it was given, once.</summary>
public sealed class RoutineInitializeState(IEnumerator routine, int weight) : InitializeState(weight)
{
    private readonly IEnumerator _routine = routine;

    public override IEnumerator Routine() => _routine;

    public override string? ToString() => _routine.ToString();
}
