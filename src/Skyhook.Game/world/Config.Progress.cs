namespace Sources;

public sealed partial class Config
{
    public int LevelCount => levelSettings.Length;

    public int StageCount(int levelIdx) => levelSettings[levelIdx].Stages.Length;

    /// <summary>The level after <paramref name="levelIdx"/>; after the last level play starts again at the first.</summary>
    public int NextLevelIdx(int levelIdx) => levelIdx + 1 < levelSettings.Length ? levelIdx + 1 : 0;

    /// <summary>The stage after the given one, moving on to stage 0 of the next level past a level's last stage.</summary>
    public (int LevelIdx, int StageIdx) NextStage(int levelIdx, int stageIdx) =>
        stageIdx + 1 < StageCount(levelIdx) ? (levelIdx, stageIdx + 1) : (NextLevelIdx(levelIdx), 0);

    /// <summary>Whether the stage is its level's last one, which ends in a boss roof.</summary>
    public bool IsLastStage(int levelIdx, int stageIdx) => stageIdx + 1 == StageCount(levelIdx);

    /// <summary>Whether the stage is the last level's last one: its boss ends the campaign, and play wraps to the first stage after it.</summary>
    public bool IsCampaignEnd(int levelIdx, int stageIdx) => levelIdx == levelSettings.Length - 1 && IsLastStage(levelIdx, stageIdx);

    /// <summary>The 0-based number of the stage counted over all levels, as analytics names it.</summary>
    public int OverallStageNumber(int levelIdx, int stageIdx)
    {
        var number = stageIdx;
        for (var i = 0; i < levelIdx; i++)
            number += StageCount(i);
        return number;
    }
}
