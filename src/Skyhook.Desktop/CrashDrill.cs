namespace Skyhook.Desktop;

/// <summary>
/// Support's check that an error ending the run reaches the log: with SKYHOOK_CRASH_DRILL=launch the launch fails
/// once the log is open, with SKYHOOK_CRASH_DRILL=frame the run fails after its first frame; each throws an error
/// that nothing in the game handles, as a fault of ours would.
/// </summary>
internal static class CrashDrill
{
    public const string Variable = "SKYHOOK_CRASH_DRILL";
    public const string Launch = "launch";
    public const string Frame = "frame";

    private static readonly string? Moment = Environment.GetEnvironmentVariable(Variable);

    public static void At(string moment)
    {
        if (Moment == moment)
            throw new InvalidOperationException($"Crash drill ({Variable}={moment})");
    }
}
