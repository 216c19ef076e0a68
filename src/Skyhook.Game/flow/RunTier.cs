namespace Sources;

/// <summary>
/// How much harder than the tuned campaign a run plays. Run 1 is the campaign as tuned; every run after a wrap
/// puts more police on each roof, makes the enemies fire faster and gives the player less time to answer a hook
/// hint, each up to a limit reached at run 3, so a long-lived player still meets a fair game: the autoplayer wins
/// most stages of every level at the limit, while a newcomer's share falls well below its first run's.
/// </summary>
public readonly record struct RunTier(int Run)
{
    /// <summary>Policemen added to each roof's budget per run after the first.</summary>
    public const int PolicePerRun = 1;

    public const int MostExtraPolice = 1;

    /// <summary>
    /// The police a later run fills a roof up to and no further: the tuned campaign's busiest roofs. Beyond them the
    /// extra guns outweigh what a skilled player can answer, so the last levels get harder through the fire and the
    /// hook window alone.
    /// </summary>
    public const int FullRoof = 5;

    /// <summary>How much faster the enemies' shooting clip plays per run after the first.</summary>
    public const float FireRatePerRun = 0.05f;

    /// <summary>A faster fire costs the skilled player most: at x1.15 it already loses a quarter of level 6's stages.</summary>
    public const float FastestFireRate = 1.1f;

    /// <summary>How much of the hook hint's time is taken away per run after the first.</summary>
    public const float HookWindowCutPerRun = 0.15f;

    /// <summary>
    /// At 0.7 a bonus anchor still waits 0.56 s; much below, a player who taps half a second after the hint falls
    /// on the first level already.
    /// </summary>
    public const float ShortestHookWindow = 0.7f;

    private int Extra => Math.Max(0, Run - 1);

    /// <summary>Police added to a roof's enemy budget, before <see cref="FullRoof"/> limits it.</summary>
    public int ExtraPolice => Math.Min(Extra * PolicePerRun, MostExtraPolice);

    /// <summary>The police a roof whose level tunes <paramref name="tuned"/> sends in this run.</summary>
    public int PoliceOnRoof(int tuned) => tuned + Math.Min(ExtraPolice, Math.Max(0, FullRoof - tuned));

    /// <summary>The factor on the enemies' rate of fire.</summary>
    public float FireRate => MathF.Min(1f + Extra * FireRatePerRun, FastestFireRate);

    /// <summary>The factor on the time a hook hint waits for the tap.</summary>
    public float HookWindow => MathF.Max(1f - Extra * HookWindowCutPerRun, ShortestHookWindow);
}
