/*
 * Picks the data folder path from the first usable source and only builds the string;
 * Application.PersistentDataPath creates the directory.
 */
namespace Skyhook.Engine;

/// <summary>
/// Where the game keeps its files: the given folder, else $XDG_DATA_HOME/skyhook, else ~/.local/share/skyhook
/// (on Windows %LOCALAPPDATA%\Skyhook). Never the working directory.
/// </summary>
public static class DataFolder
{
    public static string Resolve(string? requested)
    {
        // A relative request becomes absolute here, so a later change of working directory cannot
        // move it.
        if (!string.IsNullOrWhiteSpace(requested))
            return Path.GetFullPath(requested);
        if (OperatingSystem.IsWindows())
        {
            // DoNotVerify returns the path even when the folder does not exist yet; the default
            // option would give an empty string.
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            return Path.Combine(local, "Skyhook");
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value such as "data" is skipped like an unset one, because it would depend on
        // the working directory.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "skyhook");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(home))
            home = Environment.GetEnvironmentVariable("HOME") ?? throw new InvalidOperationException("No home folder: pass --data-dir DIR");
        return Path.Combine(home, ".local", "share", "skyhook");
    }
}
