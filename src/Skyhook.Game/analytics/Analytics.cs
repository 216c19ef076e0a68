using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Provider-neutral event logger: an event gets the platform, the launch count and the version appended and
/// goes to every registered provider in registration order. With no provider, events go nowhere.
/// </summary>
public sealed class Analytics
{
    private readonly List<IAnalyticProvider> _providers = [];
    private readonly Func<int> _launchedCount;

    /// <param name="launchedCount">Reads the launch count of the saved progress when an event is built.</param>
    public Analytics(Func<int> launchedCount) => _launchedCount = launchedCount;

    public void Register(IAnalyticProvider provider) => _providers.Add(provider);

    /// <summary>A new event holding the given values followed by "platform", "launched" and "version"; the caller's array is untouched.</summary>
    public AnalyticEvent Build(string analyticEvent, AnalyticValue[]? values)
    {
        values ??= [];
        var all = new AnalyticValue[values.Length + 3];
        values.CopyTo(all, 0);
        all[^3] = new AnalyticValue("platform", Application.Platform);
        all[^2] = new AnalyticValue("launched", _launchedCount());
        all[^1] = new AnalyticValue("version", Application.Version);
        return new AnalyticEvent(analyticEvent, all);
    }

    public AnalyticEvent Log(string analyticEvent, AnalyticValue[]? values) => Log(Build(analyticEvent, values));

    /// <summary>Hands the event to every provider in order; a provider that throws stops the rest and the failure reaches the caller.</summary>
    public AnalyticEvent Log(AnalyticEvent analyticEvent)
    {
        foreach (var provider in _providers)
            provider.Log(analyticEvent);
        return analyticEvent;
    }
}
