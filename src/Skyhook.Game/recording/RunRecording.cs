using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The recording of the run being played: one file per stage in "replays/" (see <see cref="StageRecordings"/>) and,
/// when asked, the whole run in one more file. The game reports its stages and analytics lines into it; the player
/// can keep a copy of the current stage's file ("Save replay", F9). While a replay plays, nothing is recorded: the
/// replay is checked against its file instead, and saving points at that file.
/// </summary>
public static class RunRecording
{
    /// <summary>The environment variables the game reads, which a replay sets as they were.</summary>
    public static IReadOnlyList<string> EnvironmentVariables => DeviceLanguage.Variables;

    /// <summary>The files of the data folder a run starts from and a replay puts back.</summary>
    public static IReadOnlyList<string> StartFileNames { get; } = [Game.SESSION_FILE_PATH, Profile.FileName, Preferences.FileName];

    private static StageRecordings? _stages;
    private static ReplayFileOutput? _runFile;
    private static string? _replayed;

    static RunRecording() => StaticReset.Register(Reset);

    /// <summary>The file a "Save replay" copies now: the current stage's, or the replay being played; null when there is none.</summary>
    public static string? CurrentFile => _replayed ?? _stages?.CurrentFile;

    /// <summary>Whether a replay is playing rather than a run being recorded.</summary>
    public static bool IsReplaying => _replayed is not null;

    /// <summary>
    /// The start files as they are in <paramref name="dataFolder"/> now, before the game reads them, read as the game
    /// reads them: one that is empty or no regular file is kept as empty, which the game takes the same way.
    /// </summary>
    public static List<ReplayStartFile> ReadStartFiles(string dataFolder)
    {
        var files = new List<ReplayStartFile>();
        foreach (var name in StartFileNames)
        {
            var path = Path.Combine(dataFolder, name);
            switch (BoundedFile.TryRead(path, BoundedFile.DataLimit, out var bytes, out var reason))
            {
                case FileRead.Read or FileRead.Empty:
                    files.Add(new ReplayStartFile(name, bytes));
                    break;
                case FileRead.Unreadable:
                    Log.Warning($"Replays of this run start without {path}: {reason}");
                    break;
            }
        }
        return files;
    }

    /// <summary>
    /// Starts recording a run that has not begun: the per-stage files in the data folder and, with
    /// <paramref name="runFile"/>, the whole run there too (made here, so a file that cannot be written fails now).
    /// </summary>
    public static void Begin(string dataFolder, ReplayHeader header, string? runFile)
    {
        Reset();
        var outputs = new List<IRecordingOutput>();
        if (runFile is not null)
            outputs.Add(_runFile = ReplayFileOutput.Create(runFile, header));
        _stages = StageRecordings.Open(dataFolder, header, header.Switch("playground"));
        if (_stages is not null)
            outputs.Add(_stages);
        Recording.StateCheck = PlayCheck.Compute;
        Recording.Start([.. outputs]);
    }

    /// <summary>Checks the replay of <paramref name="file"/> as it plays; the state check is the one the recording used.</summary>
    public static ReplayPlayback BeginReplay(ReplayFile file)
    {
        Reset();
        _replayed = Path.GetFullPath(file.FilePath);
        Recording.StateCheck = PlayCheck.Compute;
        var playback = new ReplayPlayback(file) { DescribeEvent = RunEvents.Describe };
        playback.Begin();
        return playback;
    }

    internal static void StageBuilt(int levelIdx, int stageIdx, bool replaysReachedStage)
    {
        RunEvents.StageBuilt(levelIdx, stageIdx, replaysReachedStage);
        _stages?.StageBuilt(levelIdx, stageIdx);
        // Between stages, where asking the disk may allocate: a disk that is nearly full ends the recordings.
        _runFile?.CheckRoom();
    }

    internal static void StageEnded(bool won, LossReason reason, Stage stage)
    {
        RunEvents.StageEnded(won, reason, stage.LevelIdx, stage.StageIdx, Game.Session.Money, stage.CoinsEarned, Game.Profile.Figures.Kills);
        _stages?.StageEnded(won);
    }

    private static void Reset()
    {
        _stages = null;
        _runFile = null;
        _replayed = null;
    }
}
