using System.Collections;
using Skyhook.Engine;

namespace Sources.Core.ModuleInitialize;

/// <summary>A stage that runs a routine it was given, once; it reads as the method the routine comes from.</summary>
public sealed class RoutineInitializeState(IEnumerator routine, int weight) : InitializeState(weight)
{
    private readonly IEnumerator _routine = routine;

    public override IEnumerator Routine() => _routine;

    public override string? ToString() => _routine.ToString() is { } name ? PlainLogText.Of(name) : null;
}
