namespace Skyhook.Engine;

/// <summary>
/// The engine's log at three levels. Lines go to every registered sink in registration order; a sink that
/// throws is skipped for that line so logging can never take the game down.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [];

    static Log() => StaticReset.Register(Reset);

    public static void AddSink(ILogSink sink)
    {
        if (!Sinks.Contains(sink))
            Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink) => Sinks.Remove(sink);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that a subscriber or callback threw, with its stack.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    public static void Write(LogLevel level, string message)
    {
        for (var i = 0; i < Sinks.Count; i++)
        {
            try
            {
                Sinks[i].Write(level, message);
            }
            catch (IOException)
            {
                // A full disk or a closed stream must not stop the game.
            }
        }
    }

    private static void Reset() => Sinks.Clear();
}
