using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>Keeps the last few log lines for the console overlay; older lines fall off so a long session stays small.</summary>
internal sealed class RecentLogLines(int capacity) : ILogSink
{
    private readonly Queue<LogEntry> _lines = new(capacity);

    public IReadOnlyCollection<LogEntry> Lines => _lines;

    public void Write(LogLevel level, string message)
    {
        foreach (var line in message.Split('\n'))
        {
            if (_lines.Count == capacity)
                _lines.Dequeue();
            _lines.Enqueue(new LogEntry(level, line.TrimEnd('\r')));
        }
    }
}
