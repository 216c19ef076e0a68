using System.Collections;
using Corvane.Internal;
using Skyhook.Engine;

namespace Corvane.TesselSDK.Advertisement;

/// <summary>
/// The SDK's public ad facade; everything forwards to the internal manager. It owns the banner background,
/// a persistent object from the template "BannerBackground" that is shown while a banner is displayed; its child
/// image is as tall as the constants' banner height.
/// </summary>
public sealed class AdvertisementManager : Behaviour
{
    public const string BannerBackgroundTemplate = "BannerBackground";

    private bool _bannerDisplayed;

    public SceneObject? BannerBackground { get; private set; }

    public bool BannerDisplayed
    {
        get => _bannerDisplayed;
        set
        {
            if (_bannerDisplayed == value)
                return;
            _bannerDisplayed = value;
            BannerBackground?.SetActive(value);
        }
    }

    protected override void Awake()
    {
        var template = Resources.Load<Template>(BannerBackgroundTemplate);
        if (template == null)
        {
            Log.Warning($"No \"{BannerBackgroundTemplate}\" template is registered; banners show without a background");
            return;
        }
        var background = SceneObject.Instantiate(template);
        background.KeepAcrossScenes();
        if (background.GetComponentInChildren<Image>(includeInactive: true) is { } image && image.SceneObject.GetComponent<UiRect>() is { } strip)
            strip.SizeDelta = strip.SizeDelta with { Y = CorvaneInternal.ConfigurationConstants.BannerHeight };
        background.SetActive(false);
        BannerBackground = background;
    }

    public void Initialize() => CorvaneInternal.Advertisement.Initialize();

    /// <summary>Shows the banner once the back end is ready; with no back end the request keeps waiting.</summary>
    public void ShowBanner(Action onDone) => StartRoutine(ShowBannerWhenReady(onDone));

    public void ShowBanner(Color bannerColor, Action onDone) => ShowBanner(onDone);

    public void HideBanner()
    {
        CorvaneInternal.Advertisement.HideBanner();
        BannerDisplayed = false;
    }

    public void ShowInterstitial(Action<bool> onDone) => CorvaneInternal.Advertisement.ShowInterstitial(onDone);

    public void ShowRewardedVideo(Action<bool> onDone) => CorvaneInternal.Advertisement.ShowRewardedVideo(onDone);

    public void ShowTestSuite() => CorvaneInternal.Advertisement.ShowTestSuite();

    public bool IsInterstitialAvailable() => CorvaneInternal.Advertisement.IsInterstitialAvailable();

    public bool IsRewardedVideoAvailable() => CorvaneInternal.Advertisement.IsRewardedVideoAvailable();

    private IEnumerator ShowBannerWhenReady(Action onDone)
    {
        while (!CorvaneInternal.Advertisement.IsInitialized)
            yield return null;
        CorvaneInternal.Advertisement.ShowBanner(() =>
        {
            onDone();
            BannerDisplayed = true;
        });
    }
}
