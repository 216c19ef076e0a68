using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// The player's fullscreen choice, kept in the preferences: whichever way it was made (F11, Alt+Enter, the settings
/// window) it comes back on the next run. A <c>--windowed</c> or <c>--fullscreen</c> flag wins for its run without
/// being kept.
/// </summary>
internal static class FullscreenPreference
{
    public const string Key = "screen_fullscreen";

    /// <summary>Whether this run starts fullscreen: the flag if given, else the kept choice.</summary>
    public static bool Initial(bool? flag) => flag ?? Preferences.GetInt(Key) == 1;

    /// <summary>From now on every change is kept.</summary>
    public static void KeepChanges() => Screen.FullScreenChanged += static on => Preferences.SetInt(Key, on ? 1 : 0);
}
