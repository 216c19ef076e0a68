using System.Globalization;

namespace Sources;

/// <summary>Calendar helpers: minute:second texts, Unix timestamps, and the bounds of a day.</summary>
public static class DateTimeUtils
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>"mm:ss" with at least two digits each; minutes are not capped at 59 (3725 gives "62:05").</summary>
    public static string SecondsToTimeString(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    /// <summary>1970-01-01 00:00:00 (untagged) plus the timestamp, rounded to the nearest millisecond.</summary>
    public static DateTime ConvertFromUnixTimestamp(double timestamp)
    {
        var milliseconds = (long)Math.Round(timestamp * 1000d, MidpointRounding.AwayFromZero);
        return UnixEpoch.AddTicks(milliseconds * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>Seconds from 1970-01-01 00:00:00 to the date, whatever its tag says.</summary>
    public static double ConvertToUnixTimestamp(DateTime date) => (date - UnixEpoch).TotalSeconds;

    public static DateTime ToDateTime(this double timestamp) => ConvertFromUnixTimestamp(timestamp);

    /// <summary>The same calendar day at 00:00:00.000, untagged.</summary>
    public static DateTime StartOfDay(this DateTime date) => new(date.Year, date.Month, date.Day, 0, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The same calendar day at 23:59:59.999, untagged.</summary>
    public static DateTime EndOfDay(this DateTime date) => new(date.Year, date.Month, date.Day, 23, 59, 59, 999, DateTimeKind.Unspecified);

    /// <summary>Tomorrow by UTC at 00:00, tagged UTC.</summary>
    public static DateTime StartOfTomorrowDay(TimeProvider? clock = null) =>
        DateTime.SpecifyKind((clock ?? TimeProvider.System).GetUtcNow().UtcDateTime.Date.AddDays(1), DateTimeKind.Utc);

    /// <summary>Tomorrow by UTC at 23:59:59.999, untagged.</summary>
    public static DateTime EndOfTomorrowDay(TimeProvider? clock = null) => EndOfDay(StartOfTomorrowDay(clock));
}
