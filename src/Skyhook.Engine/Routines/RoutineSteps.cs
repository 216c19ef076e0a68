using System.Collections;

namespace Skyhook.Engine;

/// <summary>
/// A routine written as a reusable object instead of an iterator method. A compiler-made iterator is a new object on
/// every call; one of these is set up again by its own Begin method and started or yielded once more, so a routine
/// that runs once per event makes nothing new. <see cref="MoveNext"/> runs one step and, when it returns true, leaves
/// in <see cref="Current"/> what the step waits for, as an iterator's <c>yield return</c> would.
/// </summary>
public abstract class RoutineSteps : IEnumerator
{
    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    void IEnumerator.Reset() => throw new NotSupportedException("A reusable routine is set up again through its Begin method.");
}
