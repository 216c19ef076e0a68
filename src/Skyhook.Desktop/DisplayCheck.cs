namespace Skyhook.Desktop;

/// <summary>
/// Opening a window with no display kills the process inside the native library, so look before opening.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Null when a window can be opened, else the one line that tells the player why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return null;
        return "Skyhook needs a display: no DISPLAY is set (use --headless, or run under xvfb-run)";
    }
}
