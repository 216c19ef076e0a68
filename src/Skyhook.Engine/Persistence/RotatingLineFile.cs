namespace Skyhook.Engine;

/// <summary>
/// A file of lines the game keeps open and appends to: the log, the analytics. Each line goes to the disk with
/// one write, so a kill leaves whole lines; a last line torn by an earlier crash or a failed write is ended
/// before the next one. The file is capped: a line that would take it past <see cref="MaxBytes"/> first moves
/// it aside (replacing what was there): a file kept per run (the log) moves to "name.earlier", so the last run's
/// "name.1" is never overwritten by this one; a file kept across runs (the analytics) moves to "name.1". The save needs far less room than these files, so on a disk
/// with less than <see cref="ReserveBytes"/> free, lines are dropped and that room is left to it. A write the
/// disk refuses is one warning and the game goes on; writing is tried again with later lines.
/// </summary>
public sealed class RotatingLineFile : IDisposable
{
    public const string PreviousSuffix = ".1";

    /// <summary>Where a file kept per run puts its earlier part when it reaches its cap within the run.</summary>
    public const string EarlierSuffix = ".earlier";

    /// <summary>Free space below which lines are dropped, so the save can still be written.</summary>
    public const long ReserveBytes = 1 << 20;

    /// <summary>The free space is looked up again after this many bytes of lines, written or dropped.</summary>
    private const long CheckEvery = 64 << 10;

    private readonly DriveInfo? _drive;
    private readonly string _rotateTo;
    private long _sinceCheck = CheckEvery;
    private bool _low;

    private Stream? _stream;
    private long _length;
    private bool _torn;
    private bool _failing;
    private byte[] _scratch = new byte[256];

    /// <param name="startFresh">Move a file left by the last run to "name.1" and start empty (the log); otherwise append to it (the analytics).</param>
    public RotatingLineFile(string path, long maxBytes, bool startFresh)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        FilePath = path;
        MaxBytes = maxBytes;
        _drive = DriveOf(path);
        _rotateTo = path + (startFresh ? EarlierSuffix : PreviousSuffix);
        try
        {
            if (startFresh)
                KeepLastRun(path);
            Open(FileMode.Append);
            _torn = _length > 0 && !EndsWithNewline(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    public string FilePath { get; }

    public long MaxBytes { get; }

    /// <summary>Whether the file is open for writing.</summary>
    public bool IsOpen => _stream is not null;

    /// <summary>Appends <paramref name="line"/> and a line break; false when the disk refused it.</summary>
    public bool Append(ReadOnlySpan<byte> line)
    {
        if (_stream is null || DiskLow(line.Length))
            return false;
        try
        {
            if (_length > 0 && _length + line.Length + 1 > MaxBytes)
                Rotate();
            var size = Compose(line);
            _stream!.Write(_scratch, 0, size);
            _stream.Flush();
            _length += size;
            _torn = false;
            _failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            NoteTornTail();
            Fail(e);
            return false;
        }
    }

    public void Dispose()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (IOException)
        {
            // Every line was flushed when written; closing has nothing left to lose.
        }
        _stream = null;
    }

    /// <summary>The line and its break in the scratch buffer, after a break that ends a torn last line; returns the size.</summary>
    private int Compose(ReadOnlySpan<byte> line)
    {
        var size = line.Length + (_torn ? 2 : 1);
        if (_scratch.Length < size)
            _scratch = new byte[Math.Max(size, _scratch.Length * 2)];
        var at = 0;
        if (_torn)
            _scratch[at++] = (byte)'\n';
        line.CopyTo(_scratch.AsSpan(at));
        _scratch[size - 1] = (byte)'\n';
        return size;
    }

    /// <summary>Whether the disk is too full for more lines, looked up every <see cref="CheckEvery"/> bytes.</summary>
    private bool DiskLow(int lineBytes)
    {
        _sinceCheck += lineBytes;
        if (_drive is null || _sinceCheck < CheckEvery)
            return _low;
        _sinceCheck = 0;
        long free;
        try
        {
            free = _drive.AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return _low = false;
        }
        var wasLow = _low;
        _low = free < ReserveBytes;
        if (_low && !wasLow && !_failing)
        {
            // Set first: the warning may come back here when this file is the log.
            _failing = true;
            Log.Warning($"Not writing '{FilePath}': the disk has only {free} bytes free, kept for the save");
        }
        return _low;
    }

    private static DriveInfo? DriveOf(string path)
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is ArgumentException or IOException)
        {
            return null;
        }
    }

    private void Open(FileMode mode)
    {
        _stream = FileLayer.OpenWrite(FilePath, mode);
        _length = _stream.Length;
    }

    /// <summary>
    /// The last run's file becomes "name.1" and its earlier part, if it had one, "name.1.earlier"; either is dropped
    /// when that run had none, so the two always belong to the same run.
    /// </summary>
    private static void KeepLastRun(string path)
    {
        if (!File.Exists(path))
            return;
        File.Move(path, path + PreviousSuffix, overwrite: true);
        var earlier = path + EarlierSuffix;
        var previousEarlier = path + PreviousSuffix + EarlierSuffix;
        if (File.Exists(earlier))
            File.Move(earlier, previousEarlier, overwrite: true);
        else
            File.Delete(previousEarlier);
    }

    /// <summary>Moves the full file aside and starts an empty one; if the move fails, appending goes on.</summary>
    private void Rotate()
    {
        _stream!.Dispose();
        _stream = null;
        var moved = false;
        try
        {
            File.Move(FilePath, _rotateTo, overwrite: true);
            moved = true;
        }
        finally
        {
            Open(moved ? FileMode.Create : FileMode.Append);
            _torn &= !moved;
        }
    }

    /// <summary>After a failed write, part of the line may have reached the disk: if so, it is ended before the next line.</summary>
    private void NoteTornTail()
    {
        try
        {
            if (_stream is null || _stream.Length == _length)
                return;
            _length = _stream.Length;
            _torn = true;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            _torn = true;
        }
    }

    private static bool EndsWithNewline(string path)
    {
        using var reader = FileLayer.OpenRead(path);
        if (reader.Length == 0)
            return true;
        reader.Seek(-1, SeekOrigin.End);
        return reader.ReadByte() == '\n';
    }

    private void Fail(Exception e)
    {
        if (_failing)
            return;
        // Set first: the warning may come back here when this file is the log.
        _failing = true;
        Log.Warning($"Cannot write '{FilePath}': {e.Message}");
    }
}
