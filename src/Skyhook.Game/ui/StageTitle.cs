namespace Sources;

/// <summary>What the screens call the stage being played: its level and place in the level, in the player's language.</summary>
public static class StageTitle
{
    public const string LevelStageKey = "hud_level_stage";
    public const string LevelBannerKey = "banner_level";
    public const string BossBannerKey = "banner_boss_stage";
    public const string StageClearedKey = "result_stage_cleared";
    public const string LevelCompletedKey = "result_level_completed";
    public const string GameOverKey = "result_game_over";

    /// <summary>"Level 2 · Stage 1/3" for the session's current stage.</summary>
    public static string Label()
    {
        var session = Game.Session;
        return Game.Localization.Translate(LevelStageKey, session.CurrentLevelIdx + 1, session.CurrentStageIdx + 1, StageCount);
    }

    /// <summary>Whether the current stage is its level's last, the one with the boss.</summary>
    public static bool IsLastOfLevel => Game.Session.CurrentStageIdx + 1 >= StageCount;

    /// <summary>
    /// The banner that greets the stage before it starts: the level's number on its first stage, the boss on its last
    /// (a one-stage level shows the boss), nothing in between.
    /// </summary>
    public static string? Announcement()
    {
        if (IsLastOfLevel)
            return Game.Localization.Translate(BossBannerKey);
        if (Game.Session.CurrentStageIdx == 0)
            return Game.Localization.Translate(LevelBannerKey, Game.Session.CurrentLevelIdx + 1);
        return null;
    }

    /// <summary>The result screen's title: a loss, a stage won, or the level's last stage won.</summary>
    public static string Result(bool isFail) =>
        Game.Localization.Translate(isFail ? GameOverKey : IsLastOfLevel ? LevelCompletedKey : StageClearedKey);

    private static int StageCount => Game.Config.LevelSettings[Game.Session.CurrentLevelIdx].Stages.Length;
}
