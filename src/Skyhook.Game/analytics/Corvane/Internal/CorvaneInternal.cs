/*
 * Holds the ad manager, analytics manager and settings that the SDK's classes reach statically,
 * and replaces them when the registered reset runs. Code that stored a manager before a reset
 * keeps the old instance.
 */
using Skyhook.Engine;
using InternalAdvertisement = Corvane.Internal.Advertisement.AdvertisementManager;
using InternalAnalytics = Corvane.Internal.Analytics.AnalyticsManager;

namespace Corvane.Internal;

/// <summary>The SDK's internal managers and its settings, for the whole run.</summary>
public static class CorvaneInternal
{
    public const string ConstantsResource = "CorvaneConstants";

    private static CorvaneCustomConstants? _constants;

    static CorvaneInternal() => StaticReset.Register(Reset);

    public static InternalAdvertisement Advertisement { get; private set; } = new();

    public static InternalAnalytics Analytics { get; private set; } = new();

    /// <summary>
    /// Cached at first read, so a missing resource leaves the defaults in force until the reset.
    /// </summary>
    public static CorvaneCustomConstants ConfigurationConstants =>
        _constants ??= Resources.Load<CorvaneCustomConstants>(ConstantsResource) ?? new CorvaneCustomConstants();

    private static void Reset()
    {
        Advertisement = new InternalAdvertisement();
        Analytics = new InternalAnalytics();
        _constants = null;
    }
}
