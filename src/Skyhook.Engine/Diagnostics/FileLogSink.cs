using System.Globalization;
using System.Text;

namespace Skyhook.Engine;

/// <summary>
/// Writes log lines to a capped file in the data folder, each file line starting with the local time in ISO 8601
/// with milliseconds and its offset ("2027-01-02T09:15:04.127+01:00"), then the level mark StreamLogSink uses,
/// then the plain text (<see cref="PlainLogText"/>). A message of several lines (a stack trace) gives each of
/// them that start and goes to the disk in one write. Writing makes nothing new once the buffer has grown to the
/// longest message.
/// </summary>
public sealed class FileLogSink(RotatingLineFile file, TimeProvider? clock = null) : ILogSink, IDisposable
{
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffzzz";

    private static readonly byte[] WarningMark = Encoding.UTF8.GetBytes("[warn] ");
    private static readonly byte[] ErrorMark = Encoding.UTF8.GetBytes("[error] ");

    /// <summary>The time, its separating space and the longest mark.</summary>
    private const int StartBytes = 64;

    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private byte[] _line = new byte[512];

    public RotatingLineFile File => file;

    public void Write(LogLevel level, string message)
    {
        var text = PlainLogText.Of(message);
        var mark = level switch
        {
            LogLevel.Warning => WarningMark,
            LogLevel.Error => ErrorMark,
            _ => [],
        };
        Span<byte> start = stackalloc byte[StartBytes];
        _clock.GetLocalNow().TryFormat(start, out var timeBytes, TimeFormat, CultureInfo.InvariantCulture);
        start[timeBytes] = (byte)' ';
        mark.CopyTo(start[(timeBytes + 1)..]);
        start = start[..(timeBytes + 1 + mark.Length)];

        var lines = text.AsSpan().Count('\n') + 1;
        var size = lines * (start.Length + 1) + Encoding.UTF8.GetMaxByteCount(text.Length);
        if (_line.Length < size)
            _line = new byte[size];
        var written = 0;
        foreach (var range in text.AsSpan().Split('\n'))
        {
            if (written > 0)
                _line[written++] = (byte)'\n';
            start.CopyTo(_line.AsSpan(written));
            written += start.Length;
            written += Encoding.UTF8.GetBytes(text.AsSpan(range).TrimEnd('\r'), _line.AsSpan(written));
        }
        file.Append(_line.AsSpan(0, written));
    }

    public void Dispose() => file.Dispose();
}
