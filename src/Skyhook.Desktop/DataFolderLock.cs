namespace Skyhook.Desktop;

/// <summary>
/// Keeps "skyhook.lock" in the data folder open under an exclusive lock for the whole run, so that a second
/// instance on the same folder stops instead of interleaving its saves, log and analytics with ours. The
/// operating system drops the lock when the process ends, however it ends, so a crash never leaves it stuck.
/// A run that cannot take the lock for any reason does not start: two writers on one folder lose progress.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "skyhook.lock";

    // What the runtime reports when another process holds the lock: Windows' sharing violation, or the
    // "would block" error of the lock call (11 on Linux, 35 on macOS).
    private static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), 11, 35];

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the lock, or says in one line why it cannot and returns null: the caller then exits with 1.</summary>
    public static DataFolderLock? TryAcquire(string folder, TextWriter stderr)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // Opening a link would create or lock whatever it points to, maybe outside the data folder.
            if (new FileInfo(path).LinkTarget is { } target)
                return Refuse(stderr, folder, $"{FileName} is a symbolic link (to {target}); remove it");
            if (Directory.Exists(path))
                return Refuse(stderr, folder, $"{FileName} is a folder; remove it");
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (new FileInfo(path).LinkTarget is not null)
            {
                file.Dispose();
                return Refuse(stderr, folder, $"{FileName} was replaced by a symbolic link while it was opened");
            }
            return new DataFolderLock(file);
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            stderr.WriteLine($"Skyhook is already running with the data folder {folder}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(stderr, folder, e.Message.ReplaceLineEndings(" "));
        }
    }

    public void Dispose() => _file.Dispose();

    private static DataFolderLock? Refuse(TextWriter stderr, string folder, string reason)
    {
        stderr.WriteLine($"Cannot lock the data folder {folder} ({reason}); not starting, so that no second copy of the game writes the same files");
        return null;
    }
}
