using System.Reflection;

namespace Skyhook.Engine;

/// <summary>
/// What the game knows of the application around it: focus, pause and quit, the run-in-background switch,
/// the persistent data folder, platform, version and network reachability. The frame loop delivers focus,
/// pause and quit to behaviours and to the notifications below; backends and scripts only report them.
/// </summary>
public static class Application
{
    private static string? _persistentDataPath;

    static Application() => StaticReset.Register(Reset);

    /// <summary>Raised with the new focus after behaviours heard of it.</summary>
    public static event Action<bool>? FocusChanged;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>When false, an unfocused window stops running frames (the desktop keeps the last image).</summary>
    public static bool RunInBackground { get; set; } = true;

    public static bool IsQuitting { get; internal set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends its loop after the current frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>The product version, from the build (one version for every assembly).</summary>
    public static string Version { get; set; } = BuildVersion;

    private static string BuildVersion =>
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    public static bool IsInternetReachable { get; set; }

    /// <summary>The folder for saves and preferences, created on first use.</summary>
    public static string PersistentDataPath
    {
        get
        {
            _persistentDataPath ??= DataFolder.Resolve(null);
            Directory.CreateDirectory(_persistentDataPath);
            return _persistentDataPath;
        }
        set => _persistentDataPath = value;
    }

    public static void Quit() => QuitRequested = true;

    internal static void SetFocus(bool focused)
    {
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    internal static void SetPaused(bool paused) => IsPaused = paused;

    private static void Reset()
    {
        _persistentDataPath = null;
        IsFocused = true;
        IsPaused = false;
        RunInBackground = true;
        IsQuitting = false;
        QuitRequested = false;
        IsInternetReachable = false;
        FocusChanged = null;
    }
}
