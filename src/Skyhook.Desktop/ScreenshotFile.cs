using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// Writes an encoded screenshot and keeps the data folder's screenshots in bounds. A screenshot never takes the
/// room kept for the save (<see cref="RotatingLineFile.ReserveBytes"/>), a write the disk cuts short leaves no
/// file and is reported as failed, and only the newest <see cref="MaxKept"/> F12 screenshots are kept.
/// </summary>
internal static class ScreenshotFile
{
    public const int MaxKept = 100;

    /// <summary>The names of the F12 screenshots: a time stamp that sorts as it was taken.</summary>
    public const string KeyPattern = "screenshot-*.png";

    /// <summary>Writes <paramref name="png"/> to <paramref name="path"/> whole, or says in one line why not (and returns false).</summary>
    public static bool Write(string path, ReadOnlySpan<byte> png)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            var free = new DriveInfo(folder).AvailableFreeSpace;
            if (free - png.Length < RotatingLineFile.ReserveBytes)
            {
                Log.Error($"Cannot write the screenshot {path}: the disk has only {free} bytes free, and {RotatingLineFile.ReserveBytes} are kept for the save");
                return false;
            }
            AtomicFile.Write(full, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot write the screenshot {path}: {e.Message.ReplaceLineEndings(" ")}");
            return false;
        }
        Log.Info($"Screenshot written to {full}");
        return true;
    }

    /// <summary>Removes the oldest F12 screenshots in <paramref name="folder"/> beyond the newest <see cref="MaxKept"/>.</summary>
    public static void KeepNewest(string folder)
    {
        try
        {
            var shots = Directory.GetFiles(folder, KeyPattern).Order(StringComparer.Ordinal).ToArray();
            for (var i = 0; i < shots.Length - MaxKept; i++)
                File.Delete(shots[i]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot remove old screenshots in {folder}: {e.Message.ReplaceLineEndings(" ")}");
        }
    }
}
