/*
 * Checks the time formatting, Unix time conversion and day-bound helpers, and the implicit
 * conversions of DateTimeSerializable. DateTime equality ignores Kind, so the tests assert Kind
 * separately where it matters. Tomorrow's bounds are read from a ManualClock, which keeps them
 * independent of the machine's date and time zone.
 */
using Sources;

namespace Skyhook.Game.Tests.Util;

public sealed class DateTimeTests
{
    /// <summary>
    /// Minutes are not carried into hours: 3725 seconds is 62 minutes and 5 seconds, giving 62:05.
    /// </summary>
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(3725, "62:05")]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    public void Seconds_read_as_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, DateTimeUtils.SecondsToTimeString(seconds));

    [Fact]
    public void Unix_timestamps_round_to_the_millisecond_and_back()
    {
        var epoch = DateTimeUtils.ConvertFromUnixTimestamp(0);
        Assert.Equal(new DateTime(1970, 1, 1), epoch);
        Assert.Equal(DateTimeKind.Unspecified, epoch.Kind);
        Assert.Equal(0d, DateTimeUtils.ConvertToUnixTimestamp(epoch));

        // Only whole milliseconds survive: .12345 becomes 123 ms, so the way back gives .123.
        var t = 1_700_000_000.12345.ToDateTime();
        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 20, 123), t);
        Assert.Equal(1_700_000_000.123, DateTimeUtils.ConvertToUnixTimestamp(t), 6);
        Assert.Equal(86400d, DateTimeUtils.ConvertToUnixTimestamp(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc)));
    }

    [Fact]
    public void Day_bounds_keep_the_calendar_day()
    {
        var leap = new DateTime(2020, 2, 29, 13, 45, 10, DateTimeKind.Local);
        Assert.Equal(new DateTime(2020, 2, 29, 23, 59, 59, 999), leap.EndOfDay());
        Assert.Equal(new DateTime(2020, 2, 29), leap.StartOfDay());
        Assert.Equal(DateTimeKind.Unspecified, leap.EndOfDay().Kind);

        var clock = new ManualClock();
        // The clock stands at noon UTC on 1 June 2024 and its local zone is UTC, so tomorrow is 2
        // June.
        var tomorrow = DateTimeUtils.StartOfTomorrowDay(clock);
        Assert.Equal(new DateTime(2024, 6, 2, 0, 0, 0, DateTimeKind.Utc), tomorrow);
        Assert.Equal(DateTimeKind.Utc, tomorrow.Kind);
        Assert.Equal(new DateTime(2024, 6, 2, 23, 59, 59, 999), DateTimeUtils.EndOfTomorrowDay(clock));
    }

    [Fact]
    public void A_stored_date_time_comes_back_as_the_same_local_instant()
    {
        var local = new DateTime(2021, 3, 4, 5, 6, 7, DateTimeKind.Local);
        var utc = local.ToUniversalTime();

        DateTimeSerializable fromLocal = local;
        DateTimeSerializable fromUtc = utc;
        // An untagged time is taken as local, so all three inputs must store the same UTC file
        // time.
        DateTimeSerializable fromUntagged = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);

        Assert.Equal(fromLocal, fromUtc);
        Assert.Equal(fromLocal, fromUntagged);
        DateTime back = fromUtc;
        Assert.Equal(local, back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(utc.ToFileTimeUtc(), fromLocal.value);
    }
}
