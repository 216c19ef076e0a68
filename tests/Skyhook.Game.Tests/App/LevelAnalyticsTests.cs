/*
 * Plays levels through the analytics and advertisement services of a launched headless game and
 * checks what they write or answer. Events go from a level object to a text file in the host's
 * data folder, one JSON object per line, and Lines reads them back without the launch's own
 * Level_0000 entries. Advertisement requests have no back end here, so their callbacks must still
 * be answered, with false.
 */
using Corvane.Internal.Analytics;
using Corvane.TesselSDK;
using Skyhook.Game.Tests.Support;

namespace Skyhook.Game.Tests.App;

public sealed class LevelAnalyticsTests
{
    /// <summary>The file's lines, without those of the first stage, which the launch builds and starts itself.</summary>
    private static string[] Lines(string folder) =>
        [.. File.ReadAllLines(Path.Combine(folder, AnalyticsFileClient.FileName)).Where(l => !l.Contains("\"Level_0000\"", StringComparison.Ordinal))];

    [Fact]
    public void A_started_and_passed_stage_writes_one_line_per_event_with_the_time_spent()
    {
        using var host = GameHost.Create();
        host.FrameSeconds = 0.25f;
        host.Launch();
        var level = CorvaneSDK.Analytics.GetLevel(3);
        Assert.Same(level, CorvaneSDK.Analytics.GetLevel(3));

        var startedAt = Skyhook.Engine.Time.UnscaledTime;
        level.ProgressionStart();
        // 50 frames of 0.25 s make the 12.5 s expected in the Time line. A quarter is exact in
        // binary, so the sum carries no rounding error into the text.
        host.RunFrames(50);
        level.ProgressionComplete();
        var at = Skyhook.Engine.Time.UnscaledTime;

        Assert.Equal(
        [
            $"{{\"time\":{startedAt:R},\"kind\":\"started\",\"name\":\"Level_0003\"}}",
            $"{{\"time\":{at:R},\"kind\":\"passed\",\"name\":\"Level_0003\",\"score\":0}}",
            $"{{\"time\":{at:R},\"kind\":\"value\",\"name\":\"Time:Level_0003\",\"value\":12.5}}",
        ], Lines(host.DataFolder));
    }

    [Fact]
    public void Value_events_carry_their_numbers_and_names_are_escaped()
    {
        using var host = GameHost.Create();
        host.Launch();
        var level = CorvaneSDK.Analytics.GetLevel(12345);

        // No frame runs between these calls, so the time spent is 0. EarnMoney yields two value
        // lines, and CustomEvent yields an "event" line without a number but a "value" line with
        // one.
        level.ProgressionStart().EarnMoney(5, 120).ProgressionFailed().CustomEvent("say \"hi\"\\").CustomEvent("x", 0.25f);

        // The time at the start of each line depends on the launch, so the text is cut from
        // ",\"kind" onwards and the rest is compared exactly.
        var lines = Lines(host.DataFolder).Select(l => l[l.IndexOf(",\"kind", StringComparison.Ordinal)..]).ToArray();
        Assert.Equal(
        [
            ",\"kind\":\"started\",\"name\":\"Level_12345\"}",
            ",\"kind\":\"value\",\"name\":\"ClaimableMoney:Level_12345\",\"value\":5}",
            ",\"kind\":\"value\",\"name\":\"TotalMoney:Level_12345\",\"value\":120}",
            ",\"kind\":\"failed\",\"name\":\"Level_12345\",\"score\":0}",
            ",\"kind\":\"value\",\"name\":\"Time:Level_12345\",\"value\":0}",
            ",\"kind\":\"event\",\"name\":\"Level_12345:say \\\"hi\\\"\\\\\"}",
            ",\"kind\":\"value\",\"name\":\"Level_12345:x\",\"value\":0.25}",
        ], lines);
        // The shortened lines above are no longer JSON, so the full lines are read again; Parse
        // throws if the escaping of quotes and backslash broke one.
        foreach (var line in Lines(host.DataFolder))
            System.Text.Json.JsonDocument.Parse(line).Dispose();
    }

    [Fact]
    public void With_no_ad_back_end_requests_answer_not_shown_and_say_why()
    {
        using var host = GameHost.Create();
        host.Launch();
        var answers = new List<bool>();

        CorvaneSDK.Advertisement.ShowInterstitial(answers.Add);
        CorvaneSDK.Advertisement.ShowRewardedVideo(answers.Add);

        Assert.Equal([false, false], answers);
        Assert.False(CorvaneSDK.Advertisement.IsInterstitialAvailable());
        // Contains compares whole log lines here, so each message must match letter for letter;
        // the two texts differ by one word.
        Assert.Contains("Advertisement configuration not present", host.Log.Lines);
        Assert.Contains("Advertisement configuration no present", host.Log.Lines);
        Assert.False(CorvaneSDK.Advertisement.BannerBackground!.ActiveSelf);
    }
}
