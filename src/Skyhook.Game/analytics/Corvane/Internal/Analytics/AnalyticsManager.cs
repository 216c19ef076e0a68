/*
 * Keeps the list of analytics clients and passes each level or event call to them in a plain loop,
 * so an exception from one client stops the later ones and reaches the caller. Sending doesn't
 * depend on the initialised flag, and with no clients an event goes nowhere.
 */
using Skyhook.Engine;

namespace Corvane.Internal.Analytics;

/// <summary>The SDK's internal analytics manager: fans every call out to its clients in registration order.</summary>
public sealed class AnalyticsManager
{
    private readonly List<IAnalyticsClient> _clients = [];

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Register(IAnalyticsClient client)
    {
        // A client listed twice would receive each event twice, and a single Unregister would
        // leave one entry behind.
        if (!_clients.Contains(client))
            _clients.Add(client);
    }

    public void Unregister(IAnalyticsClient client) => _clients.Remove(client);

    public void LevelStarted(string level)
    {
        // A client must not register or unregister during these calls, because changing the list
        // makes the loop throw.
        foreach (var client in _clients)
            client.LevelStarted(level);
    }

    public void LevelPassed(string level, int score)
    {
        foreach (var client in _clients)
            client.LevelPassed(level, score);
    }

    public void LevelFailed(string level, int score)
    {
        foreach (var client in _clients)
            client.LevelFailed(level, score);
    }

    public void ValueEvent(string name, float value)
    {
        foreach (var client in _clients)
            client.ValueEvent(name, value);
    }

    public void Event(string name)
    {
        foreach (var client in _clients)
            client.Event(name);
    }

    /// <summary>Reported by the ad manager when a banner has been shown.</summary>
    public void BannerLoaded()
    {
        Log.Info("Banner loaded");
        Event("BannerLoaded");
    }
}
