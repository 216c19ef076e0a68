using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>
/// Starts recording a run of the game: the header (version, seed, the random generator's state, the data folder's
/// saves and preferences as they are before the game reads them, the locale, the run's switches), then every frame
/// into the data folder's replays and, with --record, into that file too. Call it once the session is open and
/// before the start-up hooks run.
/// </summary>
internal static class SessionRecording
{
    /// <summary>False (with one line on stderr) when the --record file cannot be written.</summary>
    public static bool Begin(CommandLineOptions options, string dataFolder, TextWriter stderr)
    {
        var header = new ReplayHeader
        {
            GameVersion = Application.Version,
            Created = DateTime.UtcNow,
            Seed = options.Seed ?? Rand.DefaultSeed,
            RandState = Rand.State,
            Files = RunRecording.ReadStartFiles(dataFolder),
            Environment = RunRecording.EnvironmentVariables
                .Select(name => (name, value: Environment.GetEnvironmentVariable(name)))
                .Where(pair => pair.value is not null)
                .ToDictionary(pair => pair.name, pair => pair.value!),
            Switches = new Dictionary<string, bool>
            {
                ["autoplay"] = options.Autoplay,
                ["playground"] = options.Playground,
                ["headless"] = options.Headless,
                ["internet"] = Application.IsInternetReachable,
            },
        };
        try
        {
            RunRecording.Begin(dataFolder, header, options.RecordFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"Cannot write the recording {options.RecordFile}: {e.Message}");
            return false;
        }
        if (options.RecordFile is { } file)
            Log.Info($"Recording the run to {Path.GetFullPath(file)}");
        return true;
    }
}
