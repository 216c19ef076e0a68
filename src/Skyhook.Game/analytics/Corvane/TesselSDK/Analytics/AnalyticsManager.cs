using System.Globalization;
using Corvane.Internal;
using Skyhook.Engine;

namespace Corvane.TesselSDK.Analytics;

/// <summary>The SDK's public analytics manager: hands out one level handle per level number for the whole run.</summary>
public sealed class AnalyticsManager : Behaviour
{
    private static readonly List<Level> _analyticsLevels = [];

    static AnalyticsManager() => StaticReset.Register(_analyticsLevels.Clear);

    public void Initialize() => CorvaneInternal.Analytics.Initialize();

    /// <summary>The handle of that level, made on first request and reused afterwards.</summary>
    public ILevel GetLevel(int levelNumber)
    {
        var text = levelNumber.ToString(CultureInfo.InvariantCulture);
        foreach (var level in _analyticsLevels)
        {
            if (level.LevelNumber == text)
                return level;
        }
        var made = new Level(text, CorvaneInternal.Analytics);
        _analyticsLevels.Add(made);
        return made;
    }
}
