namespace Skyhook.Desktop;

/// <summary>Checks before play that the --screenshot file can be written, so a bad path fails at once with its reason.</summary>
internal static class ScreenshotTarget
{
    /// <summary>Null when the file can be written; otherwise the one-line reason.</summary>
    public static string? Problem(string file)
    {
        try
        {
            var path = Path.GetFullPath(file);
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            var existed = File.Exists(path);
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed)
                File.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"Cannot write the screenshot {file}: {e.Message}";
        }
    }
}
