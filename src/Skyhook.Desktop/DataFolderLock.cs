namespace Skyhook.Desktop;

/// <summary>
/// Keeps "skyhook.lock" in the data folder open under an exclusive lock for the whole run, so that a second
/// instance on the same folder stops instead of interleaving its saves, log and analytics with ours. The
/// operating system drops the lock when the process ends, however it ends, so a crash never leaves it stuck.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "skyhook.lock";

    // What the runtime reports when another process holds the lock: Windows' sharing violation, or the
    // "would block" error of the lock call (11 on Linux, 35 on macOS).
    private static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), 11, 35];

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the lock, or says in one line that the game already runs with this folder and returns null. A folder
    /// that cannot hold a lock file at all (read-only) is warned about and played without one.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, TextWriter stderr)
    {
        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            stderr.WriteLine($"Skyhook is already running with the data folder {folder}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"[warn] Cannot lock the data folder {folder} ({e.Message}); a second instance would not be stopped");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
