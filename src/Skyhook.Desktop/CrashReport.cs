namespace Skyhook.Desktop;

/// <summary>
/// What an error that nothing handled leaves behind: its stack trace in the run's log (or on stderr when no log is
/// open yet), one line on stderr that says where to look, and the exit code <see cref="ExitCode"/>.
/// </summary>
internal static class CrashReport
{
    /// <summary>The system's code for an internal software error (sysexits' EX_SOFTWARE).</summary>
    public const int ExitCode = 70;

    /// <summary>
    /// Writes the error to the open session's log and gives that log's path (null when none is open); true, so it
    /// can sit in an exception filter, which runs before the unwinding closes the session.
    /// </summary>
    public static bool Record(Exception error, out string? logPath)
    {
        var session = GameSession.Current;
        session?.RecordCrash(error);
        logPath = session?.LogPath;
        return true;
    }

    /// <summary>The stderr line: the error in brief and the log that holds its stack trace.</summary>
    public static string Line(Exception error, string? logPath) =>
        logPath is null
            ? $"Skyhook stopped on an error it could not handle: {error}"
            : $"Skyhook stopped on an error it could not handle ({error.GetType().Name}: {FirstLine(error.Message)}); the details are in {logPath}";

    private static string FirstLine(string message) => message.Split('\n', 2)[0].TrimEnd('\r');
}
