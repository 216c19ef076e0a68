/*
 * Turns calls about one level into named events on the analytics manager it was given, using a
 * level name built once in the constructor. ProgressionStart stores the time that completion,
 * failure and PostTime subtract, so it has to come first in each attempt. The ILevel methods
 * return the same object, so calls can be chained.
 */
using Skyhook.Engine;
using InternalAnalytics = Corvane.Internal.Analytics.AnalyticsManager;

namespace Corvane.TesselSDK.Analytics;

/// <summary>
/// The analytics of one level, named "Level_" and its number padded to four digits (stage 7 is Level_0007).
/// Times are unscaled seconds, so a paused game still counts.
/// </summary>
public sealed class Level : ILevel
{
    private readonly InternalAnalytics _analyticsManager;
    private readonly string _formattedLevelNumber;

    // The names of the events sent during play, made once: progress and money are sent many times a stage.
    private readonly string _progressionName;
    private readonly string _claimableMoneyName;
    private readonly string _totalMoneyName;
    private float _levelStartedDate;

    public Level(string levelNumber, InternalAnalytics analyticsManager)
    {
        LevelNumber = levelNumber;
        _analyticsManager = analyticsManager;
        // Only plain digits are padded: "7" gives Level_0007 and "12345" stays whole, while "-3"
        // gives Level_-3 instead of Level_00-3.
        var digitsOnly = levelNumber.Length > 0 && levelNumber.All(char.IsAsciiDigit);
        _formattedLevelNumber = "Level_" + (digitsOnly ? levelNumber.PadLeft(4, '0') : levelNumber);
        _progressionName = "Progression:" + _formattedLevelNumber;
        _claimableMoneyName = "ClaimableMoney:" + _formattedLevelNumber;
        _totalMoneyName = "TotalMoney:" + _formattedLevelNumber;
    }

    public string LevelNumber { get; }

    public string FormattedLevelNumber => _formattedLevelNumber;

    public ILevel ProgressionStart()
    {
        _levelStartedDate = Time.UnscaledTime;
        _analyticsManager.LevelStarted(_formattedLevelNumber);
        return this;
    }

    public ILevel ProgressionComplete()
    {
        _analyticsManager.LevelPassed(_formattedLevelNumber, 0);
        return PostTime();
    }

    public ILevel ProgressionFailed()
    {
        _analyticsManager.LevelFailed(_formattedLevelNumber, 0);
        return PostTime();
    }

    /// <summary>
    /// Started at 12.5 and read at 40, this sends 27.5; without a start the field is still 0 and
    /// the full clock reading is sent. The start is kept, so a second call measures from the same
    /// point.
    /// </summary>
    public ILevel PostTime() => Value("Time:" + _formattedLevelNumber, Time.UnscaledTime - _levelStartedDate);

    public ILevel Score(int score) => Value(_formattedLevelNumber, score);

    public ILevel Progression(int percentage) => Value(_progressionName, percentage);

    public ILevel EarnMoney(int earnedValue, int totalValue)
    {
        Value(_claimableMoneyName, earnedValue);
        return Value(_totalMoneyName, totalValue);
    }

    /// <summary>
    /// Sends 0 under the name that Score uses; the stored start time is left alone.
    /// </summary>
    public ILevel Reset() => Value(_formattedLevelNumber, 0);

    public ILevel Skip() => Value("Skip:" + _formattedLevelNumber, 0);

    public ILevel CustomEvent(string eventName)
    {
        _analyticsManager.Event(_formattedLevelNumber + ":" + eventName);
        return this;
    }

    public ILevel CustomEvent(string eventName, float eventValue) => Value(_formattedLevelNumber + ":" + eventName, eventValue);

    /// <summary>
    /// Int arguments become float on the way in, which is exact up to 16,777,216; a total of
    /// 16,777,217 is sent as 16,777,216.
    /// </summary>
    private Level Value(string name, float value)
    {
        _analyticsManager.ValueEvent(name, value);
        return this;
    }
}
