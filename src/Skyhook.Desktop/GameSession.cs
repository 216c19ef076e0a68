using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Skyhook.Content;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// What every run does before its first frame, in order: resolve the data folder, point the application at
/// it, open the stderr and file logs (the last run's log kept as skyhook.log.1), pass the launch options on, install the game. Disposing closes the log file.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const string LogFileName = "skyhook.log";

    /// <summary>The log's cap; the run before's log is kept as "skyhook.log.1".</summary>
    public const long MaxLogBytes = 4 << 20;

    /// <summary>How many log lines the console overlay shows.</summary>
    public const int ConsoleLines = 20;

    /// <summary>Logged once the stop signals are handled: from then on a signal ends the run as closing the window does.</summary>
    public const string SignalsArmed = "Signal handlers armed: SIGINT, SIGTERM and SIGHUP quit after the frame, saving the session";

    private readonly FileLogSink _logFile;
    private readonly List<ILogSink> _sinks;
    private readonly PosixSignalRegistration[] _stopSignals;

    private GameSession(string dataFolder, FileLogSink logFile, RecentLogLines console, List<ILogSink> sinks)
    {
        DataFolder = dataFolder;
        _logFile = logFile;
        Console = console;
        _sinks = sinks;
        // Ctrl+C or a polite kill ends the run the same way as closing the window: after the frame, with the
        // quit delivered, so the session is saved.
        // A closed terminal (SIGHUP) too.
        _stopSignals = [RequestQuitOn(PosixSignal.SIGINT), RequestQuitOn(PosixSignal.SIGTERM), RequestQuitOn(PosixSignal.SIGHUP)];
        Log.Info(SignalsArmed);
        Current = this;
    }

    /// <summary>The run's open session, while there is one: an error that ends the run is written to its log.</summary>
    public static GameSession? Current { get; private set; }

    private static PosixSignalRegistration RequestQuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            Application.Quit();
        });

    public string DataFolder { get; }

    public string LogPath => _logFile.File.FilePath;

    /// <summary>The recent log lines, for the console overlay.</summary>
    public RecentLogLines Console { get; }

    /// <summary>
    /// Prepares a run. In a headless run, open it inside the engine scope: making a scope resets every static, sinks included.
    /// </summary>
    public static GameSession Open(CommandLineOptions options, string dataFolder, TextWriter stderr)
    {
        Directory.CreateDirectory(dataFolder);
        Application.PersistentDataPath = dataFolder;
        var sinks = new List<ILogSink> { new StreamLogSink(stderr) };
        Log.AddSink(sinks[0]);
        // A log file that cannot be opened or written is one warning on stderr; the game goes on.
        var logFile = new FileLogSink(new RotatingLineFile(Path.Combine(dataFolder, LogFileName), MaxLogBytes, startFresh: true));
        sinks.Add(logFile);
        Log.AddSink(logFile);
        var console = new RecentLogLines(ConsoleLines);
        sinks.Add(console);
        Log.AddSink(console);
        // The first line of every log: what to quote in a bug report.
        Log.Info($"Skyhook {Application.Version} ({RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})");

        if (options.Seed is { } seed)
            Rand.Seed(seed);
        Application.IsInternetReachable = NetworkInterface.GetIsNetworkAvailable();
        var session = new GameSession(dataFolder, logFile, console, sinks);
        var installed = false;
        try
        {
            CrashDrill.At(CrashDrill.Launch);
            GameContent.Install(options.Autoplay, options.Playground);
            installed = true;
        }
        finally
        {
            // Closed as the error leaves, after the launcher has written it to this log.
            if (!installed)
                session.Dispose();
        }
        return session;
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

    /// <summary>
    /// Writes an error that is ending the run, with its stack trace, to the log file and the console (not to
    /// stderr: the caller gives stderr one line that points here).
    /// </summary>
    public void RecordCrash(Exception error)
    {
        Log.RemoveSink(_sinks[0]);
        Log.Error("Skyhook stopped on an error it could not handle: " + error);
    }

    /// <summary>Takes this run's sinks off the log, then closes the log file.</summary>
    public void Dispose()
    {
        if (Current == this)
            Current = null;
        foreach (var registration in _stopSignals)
            registration.Dispose();
        foreach (var sink in _sinks)
            Log.RemoveSink(sink);
        _logFile.Dispose();
    }
}
