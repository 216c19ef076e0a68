namespace Sources;

public sealed partial class Gameplay
{
    /// <summary>Plays the same stage again from its start; a replay stays a replay.</summary>
    public void Restart()
    {
        if (Stage.IsReplay)
            Rebuild(Stage.LevelIdx, Stage.StageIdx);
        else
            RebuildSessionStage();
    }

    /// <summary>
    /// Moves the session on to the next stage (the next level after a level's last) and plays it; past the last
    /// level's last stage play wraps to the first stage in the next, harder run. After a replay the session stays
    /// where it is: play goes on with the stage after the replayed one while that still lies before the session's
    /// stage, else with the session's own.
    /// </summary>
    public void Continue()
    {
        if (Stage.IsReplay)
        {
            ContinueFromReplay();
            return;
        }
        var session = Game.Session;
        var endsCampaign = Game.Config.IsCampaignEnd(session.CurrentLevelIdx, session.CurrentStageIdx);
        session.SetNextStageIdx();
        if (endsCampaign)
            Game.Profile.StartNextRun();
        RebuildSessionStage();
    }

    /// <summary>
    /// Plays a stage the player has reached (the levels window's choice) without moving the saved progress: winning
    /// it keeps its stars and best, and the session stays on its own stage. Choosing the session's own stage plays
    /// it as usual.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The tuning has no such stage, or the player has not reached it.</exception>
    public void Play(int levelIdx, int stageIdx)
    {
        var config = Game.Config;
        if (levelIdx < 0 || levelIdx >= config.LevelCount || stageIdx < 0 || stageIdx >= config.StageCount(levelIdx))
            throw new ArgumentOutOfRangeException(nameof(stageIdx), $"There is no stage {stageIdx + 1} of level {levelIdx + 1}");
        if (!Game.Profile.IsReached(levelIdx, stageIdx))
            throw new ArgumentOutOfRangeException(nameof(stageIdx), $"Stage {stageIdx + 1} of level {levelIdx + 1} has not been reached");
        Rebuild(levelIdx, stageIdx);
    }

    private void ContinueFromReplay()
    {
        var config = Game.Config;
        var session = Game.Session;
        var played = config.OverallStageNumber(Stage.LevelIdx, Stage.StageIdx);
        var (level, stage) = config.NextStage(Stage.LevelIdx, Stage.StageIdx);
        var next = config.OverallStageNumber(level, stage);
        if (next > played && next < config.OverallStageNumber(session.CurrentLevelIdx, session.CurrentStageIdx))
            Rebuild(level, stage);
        else
            RebuildSessionStage();
    }

    private void RebuildSessionStage() => Rebuild(Game.Session.CurrentLevelIdx, Game.Session.CurrentStageIdx);

    /// <summary>
    /// The one road from a stage to a fresh one: the session is saved, the old stage is taken down, the bus drops
    /// every listener the old stage left on it, the new stage is built and the idle state waits for the first tap.
    /// The bus is emptied before the build, so what the new stage's objects subscribe while they are made (in
    /// Awake or OnEnable) is kept. A HUD that stays up through the rebuild (a restart from the pause window) lost
    /// its listeners with the rest, so it starts over before the idle state greets the stage.
    /// </summary>
    private void Rebuild(int levelIdx, int stageIdx)
    {
        Game.Save();
        Stage.Clear();
        Translator.RemoveAll();
        Stage.Build(levelIdx, stageIdx);
        if (Game.UI.CurrentScreen is ScreenGame { IsActiveAndEnabled: true } hud)
            hud.StartOver();
        SetState(TypeStates.Idle);
    }
}
