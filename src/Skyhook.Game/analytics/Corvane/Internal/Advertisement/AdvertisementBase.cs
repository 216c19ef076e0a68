namespace Corvane.Internal.Advertisement;

/// <summary>What an ad back end offers: banner, interstitial and rewarded video, with answers by callback.</summary>
public abstract class AdvertisementBase
{
    public abstract bool IsInitialized { get; }

    public abstract void Initialize();

    public abstract void ShowBanner(Action onDone);

    public abstract void HideBanner();

    public abstract void ShowInterstitial(Action<bool> onDone);

    public abstract void ShowRewardedVideo(Action<bool> onDone);

    public abstract void ShowTestSuite();

    public abstract bool IsInterstitialAvailable();

    public abstract bool IsRewardedVideoAvailable();

    public abstract void RefreshUserConsent();
}
