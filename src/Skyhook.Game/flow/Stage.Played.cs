namespace Sources;

public sealed partial class Stage
{
    private bool _built;

    /// <summary>
    /// The level being played: the built stage's, which a replay from the levels window sets apart from the
    /// session's place in the campaign; the session's before any stage is built.
    /// </summary>
    public static int PlayedLevelIdx => Gameplay.Current?.Stage is { _built: true } stage ? stage.LevelIdx : Game.Session.CurrentLevelIdx;

    /// <summary>The stage within <see cref="PlayedLevelIdx"/> being played.</summary>
    public static int PlayedStageIdx => Gameplay.Current?.Stage is { _built: true } stage ? stage.StageIdx : Game.Session.CurrentStageIdx;

    /// <summary>The tuning of the level being played.</summary>
    public static LevelSettings PlayedLevel => Game.Config.LevelSettings[PlayedLevelIdx];

    /// <summary>
    /// Whether this is a replay: a stage other than the one the session was on when it was built. Winning it moves
    /// no saved progress, and restart plays it again.
    /// </summary>
    public bool IsReplay { get; private set; }

    /// <summary>The coins earned in this stage so far: what its best is measured by.</summary>
    public int CoinsEarned { get; private set; }

    /// <summary>Counts coins the player earned in this stage, for its best and the run's figures.</summary>
    public void Earn(int coins)
    {
        if (coins <= 0)
            return;
        CoinsEarned = (int)Math.Min((long)CoinsEarned + coins, int.MaxValue);
        Game.Profile.Figures.CountCoins(coins);
    }
}
