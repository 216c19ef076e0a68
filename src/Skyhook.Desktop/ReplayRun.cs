using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>
/// --replay FILE: reads and checks the file, puts its start files in a temporary data folder and the locale as it
/// was, then plays it in the window or, with --headless, as fast as it goes, and ends with one line that says
/// whether it matched its recording.
/// </summary>
internal static class ReplayRun
{
    public static int Run(CommandLineOptions options, TextWriter stdout, TextWriter stderr)
    {
        var name = options.ReplayFile!;
        ReplayFile file;
        try
        {
            file = ReplayFile.Load(name);
        }
        catch (ReplayFileException problem)
        {
            return ReplayVerdict.Refuse(name, problem, stderr);
        }
        using var folder = ReplayFolder.Create(file.Header);
        using var environment = ReplayEnvironment.Apply(file.Header);
        return options.Headless
            ? Headless(options, file, folder, stdout, stderr)
            : WindowReplay.Run(options, file, folder, stdout, stderr);
    }

    /// <summary>The options the recorded run had, as far as the launch goes.</summary>
    public static CommandLineOptions LaunchOptions(ReplayFile file) => new()
    {
        Seed = file.Header.Seed,
        Playground = file.Header.Switch("playground"),
    };

    /// <summary>Opens the game on the folder as the recorded run was opened and starts the replay; the start-up hooks are the caller's.</summary>
    public static (GameSession Session, ReplayPlayback Playback) Launch(ReplayFile file, string folder, TextWriter stderr)
    {
        var session = GameSession.Open(LaunchOptions(file), folder, stderr);
        Application.IsInternetReachable = file.Header.Switch("internet");
        Log.Info($"Replaying {Path.GetFullPath(file.FilePath)}: {file.FrameCount} frames recorded with Skyhook {file.Header.GameVersion} on {file.Header.Created:yyyy-MM-dd HH:mm} UTC");
        return (session, RunRecording.BeginReplay(file));
    }

    private static int Headless(CommandLineOptions options, ReplayFile file, ReplayFolder folder, TextWriter stdout, TextWriter stderr)
    {
        using var scope = new EngineScope(folder.FolderPath, captureLog: false);
        var host = new HeadlessHost(scope);
        var (session, playback) = Launch(file, folder.FolderPath, stderr);
        using (session)
        {
            host.Start();
            var limit = options.QuitAfterSeconds ?? double.PositiveInfinity;
            while (!playback.IsDone && Time.UnscaledTime < limit && !Interrupted(playback))
                playback.Step(host.Renderer);
            return ReplayVerdict.Report(options.ReplayFile!, playback, stdout);
        }
    }

    /// <summary>Ctrl+C or a polite kill asked the replay to stop (the game asking to quit is followed by the recorded quit).</summary>
    public static bool Interrupted(ReplayPlayback playback) =>
        Application.QuitRequested && !playback.IsDone && playback.NextKind != RecordKind.Quit;
}
