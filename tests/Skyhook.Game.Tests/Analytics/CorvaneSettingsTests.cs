/*
 * Launches the game to check that the SDK settings are loaded and that the banner strip takes its
 * height from the constants, and parses bad settings text to check the error message. The launch
 * reads the constants, so a replacement has to be registered between creating the host and
 * launching it.
 */
using Corvane.Internal;
using Corvane.TesselSDK;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Analytics;

/// <summary>The SDK's settings and constants as the launched game reads them.</summary>
[Collection("Game")]
public sealed class CorvaneSettingsTests
{
    [Theory]
    [InlineData(null, 150f)]
    [InlineData(90, 90f)]
    public void The_launch_reads_the_shipped_settings_and_sizes_the_banner_strip_by_the_constants(int? bannerHeight, float expected)
    {
        using var host = GameHost.Create();
        // A null height registers nothing, so that row measures the shipped constants.
        if (bannerHeight is { } height)
            Resources.Register(CorvaneInternal.ConstantsResource, new CorvaneCustomConstants { BannerHeight = height });
        host.Launch();

        var settings = CorvaneInternal.ConfigurationObject;
        Assert.NotNull(settings);
        Assert.Equal(("", "", ""), (settings.AnalyticsGameKey, settings.AttributionAppId, settings.AdvertisementAppKey));
        var background = CorvaneSDK.Advertisement.BannerBackground!;
        Assert.False(background.ActiveSelf, "no banner shows in this build");
        // The background is inactive, and without includeInactive the search would pass over the
        // image on it.
        var strip = background.GetComponentInChildren<Image>(includeInactive: true)!.SceneObject.GetComponent<UiRect>()!;
        Assert.Equal(expected, strip.Size.Y);
    }

    [Theory]
    [InlineData("""{"AdvertisementAppKey": 7}""", "CorvaneSettings.json: AdvertisementAppKey: expected a text in quotes, got 7")]
    [InlineData("""{"AdKey": ""}""", "CorvaneSettings.json: AdKey: unknown field")]
    public void A_bad_settings_file_fails_with_one_line_naming_the_field(string json, string message)
    {
        // The file name is passed in because the message starts with it.
        var fault = Assert.Throws<DataFileException>(() => CorvaneSettingsLoader.Parse(json, CorvaneSettingsLoader.FileName));
        Assert.Equal(message, fault.Message);
    }
}
