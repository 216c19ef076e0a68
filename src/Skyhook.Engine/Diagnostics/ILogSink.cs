namespace Skyhook.Engine;

/// <summary>Where log lines go: stderr, a file, the in-game console, a test capture.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
