using Skyhook.Content;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// What every run does before its first frame, in order: resolve the data folder, point the application at
/// it, open the stderr and file logs, pass the launch options on, install the game. Disposing closes the log file.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const string LogFileName = "skyhook.log";

    /// <summary>How many log lines the console overlay shows.</summary>
    public const int ConsoleLines = 20;

    private readonly StreamWriter? _logFile;

    private GameSession(string dataFolder, StreamWriter? logFile, RecentLogLines console)
    {
        DataFolder = dataFolder;
        _logFile = logFile;
        Console = console;
    }

    public string DataFolder { get; }

    /// <summary>The recent log lines, for the console overlay.</summary>
    public RecentLogLines Console { get; }

    /// <summary>
    /// Prepares a run. A headless host must already exist: creating one resets every static, sinks included.
    /// </summary>
    public static GameSession Open(CommandLineOptions options, string dataFolder, TextWriter stderr)
    {
        Directory.CreateDirectory(dataFolder);
        Application.PersistentDataPath = dataFolder;
        Log.AddSink(new StreamLogSink(stderr));
        StreamWriter? logFile = null;
        try
        {
            logFile = new StreamWriter(Path.Combine(dataFolder, LogFileName), append: false);
            Log.AddSink(new StreamLogSink(logFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write the log file in {dataFolder}: {e.Message}");
        }
        var console = new RecentLogLines(ConsoleLines);
        Log.AddSink(console);

        if (options.Seed is { } seed)
            Rand.Seed(seed);
        LaunchOptions.Autoplay = options.Autoplay;
        GameContent.Install();
        if (options.Autoplay && !LaunchOptions.AutoplayAvailable)
            stderr.WriteLine("autoplay is not available yet");
        return new GameSession(dataFolder, logFile, console);
    }

    /// <summary>Resolves the data folder from the flag, or explains in one line why it cannot.</summary>
    public static bool TryResolveDataFolder(CommandLineOptions options, TextWriter stderr, out string folder)
    {
        try
        {
            folder = Engine.DataFolder.Resolve(options.DataDir);
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"Cannot use the data folder: {e.Message}");
            folder = "";
            return false;
        }
    }

    public void Dispose() => _logFile?.Dispose();
}
