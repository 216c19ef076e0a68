using System.Collections;

namespace Skyhook.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// Starts a stepwise routine owned by this behaviour; its first step runs during the call. It ends when it
    /// finishes, when this object is destroyed or deactivated, or when stopped.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => RoutineScheduler.Start(this, routine);

    /// <summary>Stops that routine only; a handle kept past its routine's end stops nothing.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routines of this behaviour that run this very enumerator.</summary>
    public void StopRoutine(IEnumerator? routine) => RoutineScheduler.Stop(this, routine);

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);
}
