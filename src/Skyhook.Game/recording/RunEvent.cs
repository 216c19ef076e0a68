namespace Sources;

/// <summary>What the game reports into its recording, so a replay can be held to the same: the first byte of a report.</summary>
public enum RunEvent : byte
{
    /// <summary>A line went to "analytics.jsonl"; its bytes follow.</summary>
    AnalyticsLine = 1,

    /// <summary>A stage was built: level, stage, and whether it replays a stage already reached.</summary>
    StageBuilt = 2,

    /// <summary>A stage ended: won or lost and why, level, stage, the session's money, the stage's coins and the run's kills.</summary>
    StageEnded = 3,
}
