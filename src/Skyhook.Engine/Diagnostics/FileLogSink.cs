/*
 * Encodes each log line as UTF-8 in one reused buffer, then appends the bytes to a file that it
 * disposes.
 */
using System.Text;

namespace Skyhook.Engine;

/// <summary>Writes log lines, marked as StreamLogSink marks them, to a capped file in the data folder.</summary>
public sealed class FileLogSink(RotatingLineFile file) : ILogSink, IDisposable
{
    private static readonly byte[] WarningMark = Encoding.UTF8.GetBytes("[warn] ");
    private static readonly byte[] ErrorMark = Encoding.UTF8.GetBytes("[error] ");

    /// <summary>
    /// Grows to the largest worst case seen and never shrinks; because it is shared, Write calls
    /// must not overlap.
    /// </summary>
    private byte[] _line = new byte[512];

    public RotatingLineFile File => file;

    public void Write(LogLevel level, string message)
    {
        var mark = level switch
        {
            LogLevel.Warning => WarningMark,
            LogLevel.Error => ErrorMark,
            _ => [],
        };
        // Upper bound, so encoding cannot overrun: a 10-char warning reserves 7 + 33 = 40 bytes.
        var size = mark.Length + Encoding.UTF8.GetMaxByteCount(message.Length);
        if (_line.Length < size)
            _line = new byte[size];
        mark.CopyTo(_line, 0);
        var written = mark.Length + Encoding.UTF8.GetBytes(message, _line.AsSpan(mark.Length));
        file.Append(_line.AsSpan(0, written));
    }

    public void Dispose() => file.Dispose();
}
