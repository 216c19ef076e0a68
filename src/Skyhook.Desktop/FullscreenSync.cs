using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// Keeps the window's borderless fullscreen in step with <see cref="Screen.FullScreen"/>, whoever changes it: the
/// window keys or the game's settings. The player's choice is kept in the preferences and comes back on the next
/// run; a <c>--windowed</c> or <c>--fullscreen</c> flag wins for its run without being kept.
/// </summary>
internal sealed class FullscreenSync
{
    public const string PreferenceKey = "screen_fullscreen";

    private bool _applied;

    private FullscreenSync(bool applied) => _applied = applied;

    /// <summary>Whether this run starts fullscreen: the flag if given, else the kept choice.</summary>
    public static bool Initial(bool? flag) => flag ?? Preferences.GetInt(PreferenceKey) == 1;

    /// <summary>Starts following from a window opened in <paramref name="fullscreen"/>; from then on changes are kept.</summary>
    public static FullscreenSync Start(bool fullscreen)
    {
        Screen.FullScreen = fullscreen;
        Screen.FullScreenChanged += static on => Preferences.SetInt(PreferenceKey, on ? 1 : 0);
        return new FullscreenSync(fullscreen);
    }

    /// <summary>Once a frame, before the size is read: toggles the window when the wanted state differs.</summary>
    public void Follow(DesktopWindow window)
    {
        if (Screen.FullScreen == _applied)
            return;
        window.ToggleFullscreen();
        _applied = Screen.FullScreen;
    }
}
