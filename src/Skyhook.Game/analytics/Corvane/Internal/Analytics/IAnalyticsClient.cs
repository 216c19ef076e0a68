namespace Corvane.Internal.Analytics;

/// <summary>An analytics service client: records level progression and named value events.</summary>
public interface IAnalyticsClient
{
    void LevelStarted(string level);

    void LevelPassed(string level, int score);

    void LevelFailed(string level, int score);

    void ValueEvent(string name, float value);

    void Event(string name);
}
