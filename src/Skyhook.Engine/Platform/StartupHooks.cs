namespace Skyhook.Engine;

/// <summary>
/// Game code that runs at fixed start-up moments: before the first scene loads (services, saved state) and
/// after it has loaded, before its first frame. Hosts run them in registration order.
/// </summary>
public static class StartupHooks
{
    private static readonly List<Action> Before = [];
    private static readonly List<Action> After = [];

    static StartupHooks() => StaticReset.Register(Reset);

    public static void BeforeFirstScene(Action hook) => Before.Add(hook);

    public static void AfterFirstScene(Action hook) => After.Add(hook);

    /// <summary>Runs the before-hooks, loads build index 0 (if registered) and runs the after-hooks.</summary>
    internal static void RunStartup()
    {
        foreach (var hook in Before)
            hook();
        if (Scenes.IsRegistered(0))
            Scenes.LoadImmediate(0);
        foreach (var hook in After)
            hook();
    }

    private static void Reset()
    {
        Before.Clear();
        After.Clear();
    }
}
