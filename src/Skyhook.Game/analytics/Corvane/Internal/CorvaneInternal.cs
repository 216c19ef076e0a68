/*
 * Holds the ad and analytics managers that the public SDK classes forward to, and loads the
 * settings and constants resources on first read. Reset, registered with StaticReset, replaces
 * both managers and drops both cached resources.
 */
using Skyhook.Engine;
using InternalAdvertisement = Corvane.Internal.Advertisement.AdvertisementManager;
using InternalAnalytics = Corvane.Internal.Analytics.AnalyticsManager;

namespace Corvane.Internal;

/// <summary>The SDK's internal managers and its settings, for the whole run.</summary>
public static class CorvaneInternal
{
    public const string ConstantsResource = "CorvaneConstants";

    public const string SettingsResource = "CorvaneSettings";

    private static CorvaneCustomConstants? _constants;
    private static CorvaneSettings? _settings;

    static CorvaneInternal() => StaticReset.Register(Reset);

    public static InternalAdvertisement Advertisement { get; private set; } = new();

    public static InternalAnalytics Analytics { get; private set; } = new();

    /// <summary>The SDK's settings asset; none when the resource is missing.</summary>
    public static CorvaneSettings? ConfigurationObject => _settings ??= Resources.Load<CorvaneSettings>(SettingsResource);

    /// <summary>
    /// The fallback is cached too: with the resource missing, one default object (delay 30, banner
    /// height 150) serves until Reset.
    /// </summary>
    public static CorvaneCustomConstants ConfigurationConstants =>
        _constants ??= Resources.Load<CorvaneCustomConstants>(ConstantsResource) ?? new CorvaneCustomConstants();

    private static void Reset()
    {
        // A manager reference kept from before this point still leads to the old instance.
        Advertisement = new InternalAdvertisement();
        Analytics = new InternalAnalytics();
        _constants = null;
        _settings = null;
    }
}
