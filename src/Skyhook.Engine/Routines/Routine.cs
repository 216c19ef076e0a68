namespace Skyhook.Engine;

/// <summary>
/// A handle on a started routine. The scheduler reuses the record behind it once the routine has ended, so the
/// handle carries the record's serial number: a handle kept past its routine's end reports it done and stops
/// nothing, whatever runs in the record later. The default handle is a routine that never ran.
/// </summary>
public readonly struct Routine
{
    private readonly RoutineRun? _run;
    private readonly int _serial;

    internal Routine(RoutineRun run)
    {
        _run = run;
        _serial = run.Serial;
    }

    public bool IsDone => _run is null || _run.Serial != _serial || _run.IsDone;

    /// <summary>Stops the routine if it is still running; a stale handle does nothing.</summary>
    public void Stop()
    {
        if (!IsDone)
            _run!.Stop();
    }
}
