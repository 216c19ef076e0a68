namespace Skyhook.Engine;

/// <summary>
/// Keeps the log in memory: the test host's capture. It holds the recent lines (at least the latest
/// <see cref="RecentLines"/> / 2, older ones dropped half at a time) and a count per level of every line, so a
/// headless run of days stays the same size.
/// </summary>
public sealed class MemoryLogSink : ILogSink
{
    public const int RecentLines = 20_000;

    private readonly List<LogEntry> _entries = [];
    private readonly int[] _counts = new int[Enum.GetValues<LogLevel>().Length];

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<string> Lines => _entries.Select(e => e.Message);

    /// <summary>How many lines of that level were ever written here, kept or dropped.</summary>
    public int Count(LogLevel level) => _counts[(int)level];

    public void Write(LogLevel level, string message)
    {
        if (_entries.Count == RecentLines)
            _entries.RemoveRange(0, RecentLines / 2);
        _entries.Add(new LogEntry(level, message));
        _counts[(int)level]++;
    }

    public bool Contains(string text) => _entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear()
    {
        _entries.Clear();
        Array.Clear(_counts);
    }
}
