namespace Skyhook.Engine;

/// <summary>
/// Reads a whole file the game depends on without ever blocking or swallowing memory. A link is resolved to what
/// it finally points to before anything is looked at; what is read must be a file with a size, since pipes and
/// devices report a length of 0 (and opening a pipe waits for a writer); and no more than a limit is read, even
/// from a file that grows while it is read.
/// </summary>
public static class BoundedFile
{
    /// <summary>The limit for the data folder's own files: the save, the profile, the preferences, recordings.</summary>
    public const long DataLimit = 4L << 20;

    /// <summary>The limit for the shipped tuning and translation files and for translation sheets.</summary>
    public const long SourceLimit = 16L << 20;

    /// <summary>Reads <paramref name="path"/>; <paramref name="reason"/> says in a few words why nothing was read.</summary>
    public static FileRead TryRead(string path, long limit, out byte[] bytes, out string reason)
    {
        bytes = [];
        reason = "";
        try
        {
            var target = new FileInfo(path).LinkTarget is null ? path : File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
            var info = new FileInfo(target);
            if (!info.Exists)
            {
                if (Directory.Exists(target))
                {
                    reason = target == path ? "it is a folder" : $"it points to the folder {target}";
                    return FileRead.Unreadable;
                }
                if (target == path)
                    return FileRead.Missing;
                reason = $"it points to {target}, which does not exist";
                return FileRead.Empty;
            }
            if (info.Length == 0)
            {
                reason = target == path ? "it is empty or not a regular file" : $"it points to {target}, which is empty or not a regular file";
                return FileRead.Empty;
            }
            if (info.Length > limit)
            {
                reason = $"it holds {Size(info.Length)}, more than the {Size(limit)} it may";
                return FileRead.Unreadable;
            }
            using var stream = FileLayer.OpenRead(target);
            var read = ReadUpTo(stream, limit + 1);
            if (read.Length > limit)
            {
                reason = $"it grew beyond the {Size(limit)} it may hold while it was read";
                return FileRead.Unreadable;
            }
            bytes = read;
            return FileRead.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message.ReplaceLineEndings(" ");
            return FileRead.Unreadable;
        }
    }

    /// <summary>
    /// The text of a file that must be there, read as <see cref="TryRead"/> reads it.
    /// </summary>
    /// <exception cref="IOException">The file is missing or cannot be used; the message is the reason in a few words.</exception>
    public static string ReadText(string path, long limit) => TryRead(path, limit, out var bytes, out var reason) switch
    {
        FileRead.Read => Utf8Text.Decode(bytes),
        FileRead.Missing => throw new FileNotFoundException("there is no such file", path),
        _ => throw new IOException(reason),
    };

    /// <summary>"4 MiB", "1.5 MiB", "900 bytes".</summary>
    public static string Size(long bytes) => bytes < 1 << 20
        ? $"{bytes} bytes"
        : $"{Math.Round(bytes / (double)(1 << 20), 1).ToString(System.Globalization.CultureInfo.InvariantCulture)} MiB";

    private static byte[] ReadUpTo(Stream stream, long most)
    {
        using var memory = new MemoryStream();
        var buffer = new byte[81920];
        while (memory.Length < most)
        {
            var count = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, most - memory.Length));
            if (count == 0)
                break;
            memory.Write(buffer, 0, count);
        }
        return memory.ToArray();
    }
}
