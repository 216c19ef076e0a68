namespace Skyhook.Engine;

/// <summary>Writes lines to a text writer (stderr), as plain text (<see cref="PlainLogText"/>), flushed per line.</summary>
public sealed class StreamLogSink(TextWriter writer) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var text = PlainLogText.Of(message);
        writer.WriteLine(level switch
        {
            LogLevel.Warning => "[warn] " + text,
            LogLevel.Error => "[error] " + text,
            _ => text,
        });
        writer.Flush();
    }
}
