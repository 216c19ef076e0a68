namespace Skyhook.Engine;

/// <summary>Writes lines to a text writer (stderr, or a log file in the data folder), flushed per line.</summary>
public sealed class StreamLogSink(TextWriter writer) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        writer.WriteLine(level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        });
        writer.Flush();
    }
}
