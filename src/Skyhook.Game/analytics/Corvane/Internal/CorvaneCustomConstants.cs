namespace Corvane.Internal;

/// <summary>The SDK's tunable constants, from the resource "CorvaneConstants" (defaults when it is missing).</summary>
public sealed class CorvaneCustomConstants
{
    /// <summary>Seconds that must pass between two interstitials.</summary>
    public int InterstitialDelay { get; init; } = 30;

    /// <summary>Height of the banner background in UI units.</summary>
    public int BannerHeight { get; init; } = 150;
}
