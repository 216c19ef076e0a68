namespace Skyhook.Engine;

/// <summary>
/// Opens the files the game keeps in its data folder: the save, the preferences, the log and the analytics.
/// Every such read and write goes through here so that tests can put a layer in its place that fails the way
/// a full disk or a file without read permission does. Written streams are unbuffered: a write reaches the
/// system when it is made.
/// </summary>
public static class FileLayer
{
    private static readonly Func<string, FileMode, Stream> DiskWrite =
        static (path, mode) => new FileStream(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private static readonly Func<string, Stream> DiskRead =
        static path => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    private static Func<string, FileMode, Stream> _openWrite = DiskWrite;
    private static Func<string, Stream> _openRead = DiskRead;

    static FileLayer() => StaticReset.Register(Reset);

    /// <summary>A stream for writing <paramref name="path"/>; <paramref name="mode"/> is Create or Append.</summary>
    public static Stream OpenWrite(string path, FileMode mode) => _openWrite(path, mode);

    /// <summary>A stream for reading an existing file.</summary>
    public static Stream OpenRead(string path) => _openRead(path);

    /// <summary>Replaces how files are opened, until the next static reset; a null keeps that direction as it is.</summary>
    internal static void Use(Func<string, FileMode, Stream>? openWrite = null, Func<string, Stream>? openRead = null)
    {
        _openWrite = openWrite ?? _openWrite;
        _openRead = openRead ?? _openRead;
    }

    private static void Reset()
    {
        _openWrite = DiskWrite;
        _openRead = DiskRead;
    }
}
