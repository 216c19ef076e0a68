namespace Skyhook.Engine;

/// <summary>
/// A replay file written as the run goes: the header first, then every group with one unbuffered write, so a
/// process killed at any moment leaves a file that replays up to its last whole frame. Its owner asks for the disk's
/// free space now and then, between stages (asking allocates, so never in play): below
/// <see cref="RotatingLineFile.ReserveBytes"/> the file stops growing (the room is the save's) and ends there, as a
/// killed recording does.
/// </summary>
public sealed class ReplayFileOutput : IRecordingOutput
{
    private readonly DriveInfo? _drive;
    private FileStream? _stream;

    private ReplayFileOutput(string path, FileStream stream)
    {
        FilePath = path;
        _stream = stream;
        _drive = DriveOf(path);
    }

    public string FilePath { get; }

    /// <summary>Whether the file is still being written.</summary>
    public bool IsOpen => _stream is not null;

    /// <summary>Creates (or replaces) the file and writes the header.</summary>
    public static ReplayFileOutput Create(string path, ReplayHeader header)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var stream = Open(path, FileMode.Create);
        try
        {
            stream.Write(header.ToBytes());
        }
        catch
        {
            stream.Dispose();
            throw;
        }
        return new ReplayFileOutput(path, stream);
    }

    /// <summary>Goes on writing at the end of a replay file that exists (a copy of another, say).</summary>
    public static ReplayFileOutput Append(string path) => new(path, Open(path, FileMode.Append));

    public void Write(ReadOnlySpan<byte> group, RecordKind step, long frames) => Write(group);

    /// <summary>Writes bytes as they are; false once the file has stopped (closed, or the disk nearly full).</summary>
    public bool Write(ReadOnlySpan<byte> bytes)
    {
        if (_stream is null)
            return false;
        _stream.Write(bytes);
        return true;
    }

    /// <summary>Stops the file, with one warning, when the disk is nearly full; false once it has stopped.</summary>
    public bool CheckRoom()
    {
        if (_stream is null)
            return false;
        if (!DiskLow())
            return true;
        Log.Warning($"The disk is nearly full: the replay {FilePath} ends here");
        Close();
        return false;
    }

    public void Close()
    {
        var stream = _stream;
        _stream = null;
        stream?.Dispose();
    }

    /// <summary>Unbuffered, so every write reaches the system at once; others may read, rename or delete it meanwhile.</summary>
    private static FileStream Open(string path, FileMode mode) =>
        new(path, mode, FileAccess.Write, FileShare.Read | FileShare.Delete, bufferSize: 0);

    private bool DiskLow()
    {
        if (_drive is null)
            return false;
        try
        {
            return _drive.AvailableFreeSpace < RotatingLineFile.ReserveBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static DriveInfo? DriveOf(string path)
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
