using System.Globalization;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// One replay file per stage played, in "replays/" in the data folder, named by when the stage began, the level,
/// the stage and how it ended ("2025-06-01_14-03-22_level1-stage2_Won.skyreplay"; "Unfinished" until it ends). A
/// stage's state comes of everything played since the launch, so each file is whole on its own: it holds the run
/// from the launch up to the end of its stage (the next stage's file begins as a copy of it), with a mark where its
/// own stage begins. Written as the run goes; the oldest files beyond the last <see cref="Kept"/> are deleted.
/// </summary>
internal sealed class StageRecordings : IRecordingOutput
{
    public const string FolderName = "replays";
    public const string Extension = ".skyreplay";
    public const string Unfinished = "Unfinished";

    /// <summary>How many stage files are kept; the oldest go first.</summary>
    public const int Kept = 50;

    /// <summary>
    /// The most the stage files may take together: a file holds its run from the launch, so after hours of play they
    /// grow large, and the oldest go first then too.
    /// </summary>
    public const long MaxTotalBytes = 256L << 20;

    private readonly string _folder;
    private ReplayFileOutput? _file;
    private string _stem;
    private string _outcome = Unfinished;
    private bool _hasStage;
    private (int Level, int Stage)? _built;

    private StageRecordings(string folder, ReplayFileOutput file, string stem)
    {
        _folder = folder;
        _file = file;
        _stem = stem;
    }

    /// <summary>The file being written, or null once writing stopped.</summary>
    public string? CurrentFile => _file?.FilePath;

    /// <summary>Starts the launch's file; null (and one warning) when the folder cannot be written.</summary>
    public static StageRecordings? Open(string dataFolder, ReplayHeader header, bool playground)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            var stem = UniqueStem(folder, playground ? "playground" : "launch");
            var recordings = new StageRecordings(folder, ReplayFileOutput.Create(PathOf(folder, stem, Unfinished), header), stem);
            recordings.KeepLast();
            return recordings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Replays are not recorded: cannot write to {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>A stage was built: its file begins with the next step written.</summary>
    public void StageBuilt(int levelIdx, int stageIdx) => _built = (levelIdx, stageIdx);

    /// <summary>The stage ended: its file is named after how, at once, so a kill on the result screen keeps it.</summary>
    public void StageEnded(bool won)
    {
        if (_file is null || !_hasStage)
            return;
        _outcome = won ? "Won" : "Lost";
        Move(PathOf(_folder, _stem, _outcome));
    }

    public void Write(ReadOnlySpan<byte> group, RecordKind step, long frames)
    {
        if (_built is { } built)
        {
            _built = null;
            BeginStage(built.Level, built.Stage);
        }
        _file?.Write(group);
    }

    public void Close()
    {
        _file?.Close();
        _file = null;
    }

    /// <summary>
    /// The launch's file takes the first stage's name; each later stage starts a new file as a copy of the file so
    /// far, since replaying it has to begin at the launch too. Either way a mark says where the stage begins.
    /// </summary>
    private void BeginStage(int levelIdx, int stageIdx)
    {
        if (_file?.CheckRoom() != true)
            return;
        var what = string.Create(CultureInfo.InvariantCulture, $"level{levelIdx + 1}-stage{stageIdx + 1}");
        var stem = UniqueStem(_folder, what);
        var path = PathOf(_folder, stem, Unfinished);
        if (!_hasStage)
        {
            _hasStage = true;
            _stem = stem;
            Move(path);
        }
        else
        {
            var previous = _file;
            _file = null;
            try
            {
                File.Copy(previous.FilePath, path);
                _file = ReplayFileOutput.Append(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Replays stop here: cannot start {path}: {e.Message}");
                return;
            }
            finally
            {
                // The stage's own file ends here, whole: the run goes on in the copy.
                previous.Write(Recording.EndRecord);
                previous.Close();
            }
            _stem = stem;
            _outcome = Unfinished;
            KeepLast();
        }
        _file?.Write(Recording.MarkRecord);
    }

    /// <summary>Renames the file being written (closing and reopening it, which every system allows).</summary>
    private void Move(string path)
    {
        var from = _file!.FilePath;
        if (from == path)
            return;
        _file.Close();
        _file = null;
        try
        {
            File.Move(from, path);
            _file = ReplayFileOutput.Append(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Replays stop here: cannot rename {from}: {e.Message}");
        }
    }

    /// <summary>Deletes the oldest stage files beyond the last <see cref="Kept"/> or <see cref="MaxTotalBytes"/>; never the one being written.</summary>
    private void KeepLast()
    {
        try
        {
            var files = Directory.GetFiles(_folder, "*" + Extension).Order(StringComparer.Ordinal).Select(f => new FileInfo(f)).ToList();
            var current = _file is null ? "" : Path.GetFullPath(_file.FilePath);
            files.RemoveAll(f => f.FullName == current);
            var total = files.Sum(f => f.Length);
            for (var i = 0; i < files.Count && (files.Count - i > Kept - 1 || total > MaxTotalBytes); i++)
            {
                total -= files[i].Length;
                files[i].Delete();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Old replays in {_folder} were not deleted: {e.Message}");
        }
    }

    /// <summary>"2025-06-01_14-03-22_level1-stage2", with a number after the time if another file of that second has the name.</summary>
    private static string UniqueStem(string folder, string what)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        for (var n = 1; ; n++)
        {
            var stem = n == 1 ? $"{stamp}_{what}" : string.Create(CultureInfo.InvariantCulture, $"{stamp}-{n}_{what}");
            if (Directory.GetFiles(folder, stem + "_*" + Extension).Length == 0)
                return stem;
        }
    }

    private static string PathOf(string folder, string stem, string outcome) => Path.Combine(folder, $"{stem}_{outcome}{Extension}");
}
