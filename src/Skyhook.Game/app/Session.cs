using System.Text.Json.Serialization;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The player's saved progress, the content of "session.json": its carried fields, in this order, are the
/// file's keys. Changes live in memory until the hub saves (focus loss, quit, the end of a stage, continue, restart).
/// </summary>
public sealed class Session
{
    public int LaunchedCount;
    [JsonInclude] internal int _currentLevelIdx;

    /// <summary>
    /// The stage within the level (the game calls stages missions here). Fixed by the save format, as the key of
    /// session.json: do not rename.
    /// </summary>
    [JsonInclude] internal int _currentMissionIdx;
    [JsonInclude] internal int _money;

    /// <summary>Stored and loaded; nothing changes it yet.</summary>
    public int RecordDistance;

    public Settings Settings = new();

    /// <summary>Set when the current stage is won, until the session moves on; kept out of the file.</summary>
    [JsonIgnore] private bool _currentStageWon;

    public event Action<int> OnChangeMoney = static _ => { };

    public int CurrentLevelIdx => _currentLevelIdx;

    public int CurrentStageIdx => _currentMissionIdx;

    public int Money => _money;

    /// <summary>Adds to the balance, which never goes below 0; adding 0 changes nothing and raises nothing.</summary>
    public void AddMoney(int value)
    {
        if (value == 0)
            return;
        // Saturating sum: a balance near the top must not wrap round to nothing.
        _money = (int)Math.Clamp((long)_money + value, 0, int.MaxValue);
        OnChangeMoney(_money);
    }

    /// <summary>Whether the stage being played (or shown on the result screen) has been won.</summary>
    public bool CurrentStageWon => _currentStageWon;

    /// <summary>
    /// Marks the current stage as won: from now on the saved progress points at the next stage, so a player who
    /// quits from the result screen (or leaves a replay of the won stage) does not lose it. The session itself
    /// stays on the won stage until <see cref="SetNextStageIdx"/>.
    /// </summary>
    public void MarkStageWon() => _currentStageWon = true;

    /// <summary>What goes into the file: this session, or after a win a copy of it that is already on the next stage.</summary>
    internal Session ForSaving()
    {
        if (!_currentStageWon)
            return this;
        var saved = (Session)MemberwiseClone();
        saved.SetNextStageIdx();
        return saved;
    }

    /// <summary>Moves to the next stage; past a level's last stage, to stage 0 of the next level.</summary>
    public int SetNextStageIdx()
    {
        _currentStageWon = false;
        var next = _currentMissionIdx + 1;
        if (next >= Game.Config.StageCount(_currentLevelIdx))
        {
            SetNextLevelIdx();
            next = 0;
        }
        _currentMissionIdx = next;
        return next;
    }

    /// <summary>Moves to the next level; after the last level play starts again at the first.</summary>
    public int SetNextLevelIdx()
    {
        _currentLevelIdx = Game.Config.NextLevelIdx(_currentLevelIdx);
        return _currentLevelIdx;
    }

    /// <summary>Level, stage and money back to 0; launches, record and switches stay.</summary>
    public void ResetProgress()
    {
        _currentStageWon = false;
        _currentLevelIdx = 0;
        _currentMissionIdx = 0;
        _money = 0;
    }

    /// <summary>
    /// A save from another build of the tuning may point past its lists: such progress starts again at
    /// level 0, stage 0, so the game never indexes outside them. Money and the rest are kept.
    /// </summary>
    internal void KeepWithin(Config config)
    {
        if (_money < 0)
        {
            Log.Warning($"Saved money {_money} is negative; starting from 0");
            _money = 0;
        }
        var levelOk = _currentLevelIdx >= 0 && _currentLevelIdx < config.LevelCount;
        if (levelOk && _currentMissionIdx >= 0 && _currentMissionIdx < config.StageCount(_currentLevelIdx))
            return;
        Log.Warning($"Saved progress level {_currentLevelIdx}, stage {_currentMissionIdx} is outside the tuning "
            + $"({config.LevelCount} levels); starting again at level 0, stage 0");
        _currentLevelIdx = 0;
        _currentMissionIdx = 0;
    }
}
