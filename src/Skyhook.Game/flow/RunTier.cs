namespace Sources;

/// <summary>
/// How much harder than the tuned campaign a run plays. Run 1 is the campaign as tuned; every run after a wrap
/// puts more police on each roof, makes the enemies fire faster and gives the player less time to answer a hook
/// hint, each up to a limit so a long-lived player still meets a fair game.
/// </summary>
public readonly record struct RunTier(int Run)
{
    /// <summary>Policemen added to each roof's budget per run after the first.</summary>
    public const int PolicePerRun = 1;

    public const int MostExtraPolice = 3;

    /// <summary>How much faster the enemies' shooting clip plays per run after the first.</summary>
    public const float FireRatePerRun = 0.2f;

    public const float FastestFireRate = 1.8f;

    /// <summary>How much of the hook hint's time is taken away per run after the first.</summary>
    public const float HookWindowCutPerRun = 0.12f;

    public const float ShortestHookWindow = 0.6f;

    private int Extra => Math.Max(0, Run - 1);

    /// <summary>Police added to each roof's enemy budget.</summary>
    public int ExtraPolice => Math.Min(Extra * PolicePerRun, MostExtraPolice);

    /// <summary>The factor on the enemies' rate of fire.</summary>
    public float FireRate => MathF.Min(1f + Extra * FireRatePerRun, FastestFireRate);

    /// <summary>The factor on the time a hook hint waits for the tap.</summary>
    public float HookWindow => MathF.Max(1f - Extra * HookWindowCutPerRun, ShortestHookWindow);
}
