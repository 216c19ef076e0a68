/*
 * Puts an optional back end, given to the constructor, behind the calls that the public ad facade
 * makes: ad requests are forwarded when it exists and answered at once when it doesn't. The
 * callbacks of both video kinds write one shared timestamp, which the interstitial path reads to
 * turn away requests that come too soon. A displayed banner is reported to the analytics manager
 * before the caller hears of it.
 */
using Skyhook.Engine;

namespace Corvane.Internal.Advertisement;

/// <summary>
/// The SDK's internal ad manager in front of the ad-network back end. This build ships no back end, so every
/// request takes the "not present" path: it is logged and answered as not shown.
/// Interstitials are spaced by the constants' delay; a rewarded video restarts that interval too.
/// </summary>
public sealed class AdvertisementManager : AdvertisementBase
{
    private const string NotPresent = "Advertisement configuration not present";
    private const string NoPresent = "Advertisement configuration no present";

    private readonly AdvertisementBase? _advertisement;
    /// <summary>
    /// MinValue lets the first interstitial through, since the elapsed time is then far beyond the
    /// delay.
    /// </summary>
    private DateTime _lastInterstitialShowed = DateTime.MinValue;

    public AdvertisementManager(AdvertisementBase? backEnd = null) => _advertisement = backEnd;

    public override bool IsInitialized => _advertisement?.IsInitialized ?? false;

    public override void Initialize()
    {
        if (_advertisement == null)
            Log.Info(NotPresent);
        else
            _advertisement.Initialize();
    }

    public override void ShowBanner(Action onDone)
    {
        if (_advertisement == null)
        {
            onDone();
            Log.Info(NotPresent);
            return;
        }
        _advertisement.ShowBanner(() =>
        {
            CorvaneInternal.Analytics.BannerLoaded();
            onDone();
        });
    }

    public override void HideBanner() => _advertisement?.HideBanner();

    public override void ShowInterstitial(Action<bool> onDone)
    {
        if (_advertisement == null)
        {
            Log.Info(NotPresent);
            onDone(false);
            return;
        }
        // With a delay of 30, a request 12 seconds after the last stamp gets false without
        // reaching the back end, and one at exactly 30 goes through.
        if ((DateTime.Now - _lastInterstitialShowed).TotalSeconds < CorvaneInternal.ConfigurationConstants.InterstitialDelay)
        {
            onDone(false);
            return;
        }
        _advertisement.ShowInterstitial(shown =>
        {
            onDone(shown);
            // Stamped when the back end answers, not when the ad is requested; an answer of false
            // restarts the interval as well.
            _lastInterstitialShowed = DateTime.Now;
        });
    }

    public override void ShowRewardedVideo(Action<bool> onDone)
    {
        if (_advertisement == null)
        {
            onDone(false);
            Log.Info(NoPresent);
            return;
        }
        _advertisement.ShowRewardedVideo(rewarded =>
        {
            onDone(rewarded);
            _lastInterstitialShowed = DateTime.Now;
        });
    }

    public override void ShowTestSuite()
    {
        if (_advertisement == null)
            Log.Info(NoPresent);
        else
            _advertisement.ShowTestSuite();
    }

    public override bool IsInterstitialAvailable() => Available(_advertisement?.IsInterstitialAvailable());

    public override bool IsRewardedVideoAvailable() => Available(_advertisement?.IsRewardedVideoAvailable());

    public override void RefreshUserConsent()
    {
    }

    /// <summary>
    /// The answer is null just when there is no back end, so that case becomes a logged false,
    /// while a back end's own false passes unlogged.
    /// </summary>
    private static bool Available(bool? answer)
    {
        if (answer.HasValue)
            return answer.Value;
        Log.Info(NotPresent);
        return false;
    }
}
