namespace Skyhook.Engine;

/// <summary>
/// One reset for every piece of process-wide state, engine and game alike. Each static facility registers
/// how to return to its start-up state; an <see cref="EngineScope"/> runs the whole list when it is made and
/// disposed, so tests that touch statics never see each other's leftovers.
/// </summary>
public static class StaticReset
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers a reset; registering the same delegate twice keeps one.</summary>
    public static void Register(Action reset)
    {
        if (!Resets.Contains(reset))
            Resets.Add(reset);
    }

    internal static void RunAll()
    {
        foreach (var reset in Resets.ToArray())
            reset();
    }
}
