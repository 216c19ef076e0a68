using Corvane.Internal;
using Corvane.Internal.Analytics;
using Skyhook.Engine;
using PublicAdvertisement = Corvane.TesselSDK.Advertisement.AdvertisementManager;
using PublicAnalytics = Corvane.TesselSDK.Analytics.AnalyticsManager;

namespace Corvane.TesselSDK;

/// <summary>
/// The publisher SDK's entry point on the persistent object "CorvaneSDK": adds the ad, analytics and
/// cross-promotion managers to its object and initialises ads and analytics.
/// </summary>
public sealed class CorvaneSDK : Behaviour
{
    public const string ObjectName = "CorvaneSDK";

    static CorvaneSDK() => StaticReset.Register(Reset);

    public static CorvaneSDK? Instance { get; private set; }

    public static PublicAdvertisement Advertisement { get; private set; } = null!;

    public static PublicAnalytics Analytics { get; private set; } = null!;

    public static CrossPromoManager CrossPromo { get; private set; } = null!;

    /// <summary>Start-up hook before the first scene: the attribution, SDK and analytics client objects, once.</summary>
    public static void CreateObjects()
    {
        if (SceneObject.Find(ObjectName) != null)
            return;
        new SceneObject("CorvaneAttribution").KeepAcrossScenes();
        var sdk = new SceneObject(ObjectName);
        sdk.AddComponent<CorvaneSDK>();
        sdk.KeepAcrossScenes();
        var client = new SceneObject("CorvaneAnalyticsClient");
        client.AddComponent<AnalyticsFileClient>();
        client.KeepAcrossScenes();
    }

    protected override void Awake()
    {
        Instance = this;
        Advertisement = SceneObject.AddComponent<PublicAdvertisement>();
        Analytics = SceneObject.AddComponent<PublicAnalytics>();
        CrossPromo = SceneObject.AddComponent<CrossPromoManager>();
        Advertisement.Initialize();
        Analytics.Initialize();
    }

    private static void Reset()
    {
        Instance = null;
        Advertisement = null!;
        Analytics = null!;
        CrossPromo = null!;
    }
}
