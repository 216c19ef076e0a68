namespace Sources;

public sealed partial class Profile
{
    /// <summary>The best of a stage once it has been won, else null.</summary>
    public StageBest? Best(int levelIdx, int stageIdx)
    {
        foreach (var best in _stages)
        {
            if (best.Level == levelIdx && best.Stage == stageIdx)
                return best;
        }
        return null;
    }

    /// <summary>The stars of a stage, 0 while it has not been won.</summary>
    public int Stars(int levelIdx, int stageIdx) => Best(levelIdx, stageIdx)?.StarCount ?? 0;

    /// <summary>The stars of a level: the sum over its stages.</summary>
    public int LevelStars(int levelIdx, int stageCount)
    {
        var stars = 0;
        for (var stage = 0; stage < stageCount; stage++)
            stars += Stars(levelIdx, stage);
        return stars;
    }

    /// <summary>
    /// Keeps a won stage's result: its stars and coins raise the stage's best, never lower it. Returns whether
    /// <paramref name="coins"/> beat the best coins the stage had before.
    /// </summary>
    public bool RecordWin(int levelIdx, int stageIdx, int stars, int coins)
    {
        var best = Best(levelIdx, stageIdx);
        if (best is null)
        {
            best = new StageBest { Level = levelIdx, Stage = stageIdx };
            _stages.Add(best);
        }
        var beaten = coins > best.Coins;
        best.Stars = Math.Max(best.StarCount, Math.Clamp(stars, StageBest.FewestStars, StageBest.MostStars));
        best.Coins = Math.Max(best.Coins, coins);
        return beaten;
    }

    /// <summary>Notes that play has come as far as this stage; going back (a replay, the wrap) changes nothing.</summary>
    public void Reach(int levelIdx, int stageIdx)
    {
        if (levelIdx > _reachedLevel || (levelIdx == _reachedLevel && stageIdx > _reachedStage))
            (_reachedLevel, _reachedStage) = (levelIdx, stageIdx);
    }

    /// <summary>Whether the player may replay the stage: one reached in the first run, or any once the campaign was finished.</summary>
    public bool IsReached(int levelIdx, int stageIdx) =>
        Run > 1 || levelIdx < _reachedLevel || (levelIdx == _reachedLevel && stageIdx <= _reachedStage);
}
