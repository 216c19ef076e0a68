namespace Sources;

/// <summary>What the screens call the stage being played: its level and place in the level, in the player's language.</summary>
public static class StageTitle
{
    public const string LevelStageKey = "hud_level_stage";
    public const string RunLevelStageKey = "hud_run_level_stage";
    public const string LevelBannerKey = "banner_level";
    public const string BossBannerKey = "banner_boss_stage";
    public const string StageClearedKey = "result_stage_cleared";
    public const string LevelCompletedKey = "result_level_completed";
    public const string GameOverKey = "result_game_over";

    /// <summary>"Level 2 · Stage 1/3" for the stage being played; from the second run on, "Run 2 · Level 2 · Stage 1/3".</summary>
    public static string Label()
    {
        var level = Stage.PlayedLevelIdx + 1;
        var stage = Stage.PlayedStageIdx + 1;
        var run = Game.Profile.Run;
        return run > 1
            ? Game.Localization.Translate(RunLevelStageKey, run, level, stage, StageCount)
            : Game.Localization.Translate(LevelStageKey, level, stage, StageCount);
    }

    /// <summary>Whether the stage being played is its level's last, the one with the boss.</summary>
    public static bool IsLastOfLevel => Stage.PlayedStageIdx + 1 >= StageCount;

    /// <summary>
    /// The banner that greets the stage before it starts: the level's number on its first stage, the boss on its last
    /// (a one-stage level shows the boss), nothing in between.
    /// </summary>
    public static string? Announcement()
    {
        if (IsLastOfLevel)
            return Game.Localization.Translate(BossBannerKey);
        if (Stage.PlayedStageIdx == 0)
            return Game.Localization.Translate(LevelBannerKey, Stage.PlayedLevelIdx + 1);
        return null;
    }

    /// <summary>The result screen's title: a loss, a stage won, or the level's last stage won.</summary>
    public static string Result(bool isFail) =>
        Game.Localization.Translate(isFail ? GameOverKey : IsLastOfLevel ? LevelCompletedKey : StageClearedKey);

    private static int StageCount => Stage.PlayedLevel.Stages.Length;
}
