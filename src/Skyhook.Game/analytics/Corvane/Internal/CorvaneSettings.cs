namespace Corvane.Internal;

/// <summary>
/// The SDK's settings asset, the resource "CorvaneSettings": the keys that the publisher's outside clients (the
/// analytics service, the attribution client, the ad networks) identify the game by. This build carries none of
/// those clients (its own analytics client writes a local file and no ad back end ships), so the shipped keys are
/// empty.
/// </summary>
public sealed class CorvaneSettings
{
    /// <summary>The game's key at the analytics service.</summary>
    public string AnalyticsGameKey { get; init; } = "";

    /// <summary>The game's application id at the attribution service.</summary>
    public string AttributionAppId { get; init; } = "";

    /// <summary>The game's application key at the ad networks.</summary>
    public string AdvertisementAppKey { get; init; } = "";
}
