namespace Skyhook.Engine;

/// <summary>
/// Whole-file reads and writes for the data folder's small files (the save, the preferences). A write goes to a
/// temporary file beside the real one, is flushed to disk and is then moved over it, so a crash or a full disk
/// leaves either the old file or the new one, never half of one. A file that cannot be used is set aside
/// under a numbered name, keeping the last few, so a second fault does not overwrite the first copy.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string CorruptSuffix = ".corrupt";

    /// <summary>How many set-aside copies are kept: "name.corrupt" (the newest), "name.corrupt.1", ...</summary>
    public const int CorruptCopies = 3;

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; on failure the old file stays and the temporary file goes.</summary>
    /// <exception cref="IOException">The disk refused the write.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the temporary name may not be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder))
            throw new InvalidOperationException($"The path '{path}' has no folder");
        Directory.CreateDirectory(folder);
        var temp = TempPathOf(path);
        try
        {
            using (var stream = FileLayer.OpenWrite(temp, FileMode.Create))
            {
                WriteAll(stream, bytes, temp);
                if (stream is FileStream file)
                    file.Flush(flushToDisk: true);
                else
                    stream.Flush();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Writes the bytes; a write the system cuts short at its limit on a file's size (EFBIG, which the runtime reports
    /// as an argument out of range) is an <see cref="IOException"/> like a full disk's, so every caller handles both.
    /// </summary>
    private static void WriteAll(Stream stream, ReadOnlySpan<byte> bytes, string temp)
    {
        try
        {
            stream.Write(bytes);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new IOException($"the write of {temp} was cut short: the system allows no file this large ({BoundedFile.Size(bytes.Length)})", e);
        }
    }

    /// <summary>
    /// Where a write of <paramref name="path"/> is put together: "name.PID.tmp". The process id keeps two processes
    /// that write the same file (a second game the lock did not stop, a tool) off each other's half-written copy.
    /// </summary>
    public static string TempPathOf(string path) => $"{path}.{Environment.ProcessId}{TempSuffix}";

    /// <summary>Reads a whole data folder file as <see cref="BoundedFile"/> does, within <see cref="BoundedFile.DataLimit"/>.</summary>
    public static FileRead TryRead(string path, out byte[] bytes, out string reason) =>
        BoundedFile.TryRead(path, BoundedFile.DataLimit, out bytes, out reason);

    /// <summary>
    /// Moves a file that could not be used to "name.corrupt", shifting older copies up one number and dropping the
    /// oldest, and says so in one warning: "<paramref name="what"/> 'path' could not be read (reason); kept it as
    /// 'copy' and <paramref name="outcome"/>".
    /// </summary>
    public static void SetAside(string path, string what, string reason, string outcome)
    {
        var corrupt = path + CorruptSuffix;
        try
        {
            ShiftCopies(corrupt);
            File.Move(path, corrupt, overwrite: true);
            Log.Warning($"{what} '{path}' could not be read ({reason}); kept it as '{corrupt}' and {outcome}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{what} '{path}' could not be read ({reason}) nor set aside as '{corrupt}' ({e.Message}); {outcome}");
        }
    }

    /// <summary>The set-aside copies of <paramref name="path"/> that exist, newest first.</summary>
    public static IEnumerable<string> CorruptCopiesOf(string path)
    {
        for (var i = 0; i < CorruptCopies; i++)
        {
            var copy = CopyName(path + CorruptSuffix, i);
            if (File.Exists(copy))
                yield return copy;
        }
    }

    private static void ShiftCopies(string corrupt)
    {
        for (var i = CorruptCopies - 1; i > 0; i--)
        {
            var older = CopyName(corrupt, i - 1);
            if (File.Exists(older))
                File.Move(older, CopyName(corrupt, i), overwrite: true);
        }
    }

    private static string CopyName(string corrupt, int index) => index == 0 ? corrupt : $"{corrupt}.{index}";

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove the unfinished file '{path}': {e.Message}");
        }
    }
}
