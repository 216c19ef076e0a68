namespace Skyhook.Engine;

/// <summary>
/// Where the game keeps its files: the given folder, else the platform's place for an application's data:
/// $XDG_DATA_HOME/skyhook, else ~/.local/share/skyhook on Linux; %APPDATA%\Skyhook on Windows;
/// ~/Library/Application Support/Skyhook on macOS. Never the working directory.
/// </summary>
public static class DataFolder
{
    public static string Resolve(string? requested) =>
        Resolve(requested, CurrentOs, Environment.GetEnvironmentVariable,
            folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify));

    private static DesktopOs CurrentOs =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Linux;

    /// <summary>The folder for <paramref name="os"/>, with the environment and the special folders given (tests give their own).</summary>
    internal static string Resolve(string? requested, DesktopOs os, Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder)
    {
        if (!string.IsNullOrWhiteSpace(requested))
            return Path.GetFullPath(requested);
        switch (os)
        {
            case DesktopOs.Windows:
                var roaming = folder(Environment.SpecialFolder.ApplicationData);
                if (string.IsNullOrEmpty(roaming))
                    throw new InvalidOperationException("No application data folder (%APPDATA%): pass --data-dir DIR");
                return Path.Combine(roaming, "Skyhook");
            case DesktopOs.MacOS:
                return Path.Combine(Home(variable, folder), "Library", "Application Support", "Skyhook");
        }
        var xdg = variable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "skyhook");
        return Path.Combine(Home(variable, folder), ".local", "share", "skyhook");
    }

    private static string Home(Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder)
    {
        var home = folder(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            home = variable("HOME") ?? throw new InvalidOperationException("No home folder: pass --data-dir DIR");
        return home;
    }
}
