using Raylib_cs;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>
/// One frame of the window, the step the desktop run and the window tests share: the window's own keys (fullscreen,
/// F11 by default, or Alt+Enter; the console, backquote; the screenshot, F12; as the player bound them) are handled
/// and kept from the game, the window's size becomes the screen's, then
/// the host frame runs with the window's mouse and keys. An unfocused window that must not run in the background
/// draws its last image under a pause banner instead of running the game.
/// </summary>
internal sealed class WindowFrame(DesktopWindow window, RaylibRenderer renderer, LogConsoleOverlay overlay, InactiveBanner inactive, string screenshotFolder)
{
    private readonly KeyTaps _taps = new();
    private readonly WindowActions _actions = new();
    // Made on the first frame and kept: passing the method group itself would make a new delegate every frame.
    private Action? _feedWindowInput;
    private bool _suppressEnter;
    private bool _removeLibraryShots;

    /// <summary>With it off the game gets no player input at all (a script, such as autoplay, may still play).</summary>
    public bool WindowInput { get; init; } = true;

    /// <summary>Runs one frame; <paramref name="beforeShow"/> sees the finished picture before it is shown. True when the game ran.</summary>
    public bool Step(float frameSeconds, Action? beforeShow = null)
    {
        _taps.Collect();
        MouseTaps.Window.Collect();
        HandleWindowKeys();
        window.FollowScreen();
        Screen.SetSize(DesktopWindow.RenderWidth, DesktopWindow.RenderHeight);

        Raylib.BeginDrawing();
        var ran = HostFrame.Run(DesktopWindow.IsFocused, WindowInput ? _feedWindowInput ??= FeedWindowInput : FeedNoInput, frameSeconds, renderer);
        if (!ran)
        {
            renderer.Redraw();
            inactive.Draw();
        }
        HandleScreenshotKey();
        overlay.Draw();
        beforeShow?.Invoke();
        Raylib.EndDrawing();
        return ran;
    }

    private void HandleWindowKeys()
    {
        var altHeld = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (_actions.Pressed(InputAction.Fullscreen, _taps) || (altHeld && !InputActions.Capturing && _taps.WasPressed(KeyboardKey.Enter)))
        {
            // The Enter of Alt+Enter stays away from the game until it is let go.
            _suppressEnter |= altHeld;
            Screen.FullScreen = !Screen.FullScreen;
        }
        _suppressEnter &= Raylib.IsKeyDown(KeyboardKey.Enter);
        // The game's own console pauses play, so the game takes its key as input (and a recording keeps it); only
        // without one does the window show its overlay.
        if (_actions.Pressed(InputAction.Console, _taps) && !GameConsoleHook.Installed)
            overlay.Toggle();
    }

    /// <summary>
    /// The screenshot binding (F12) writes our screenshot. Raylib takes its own "screenshotNNN.png" on F12 whatever is
    /// bound, in the working directory, one frame later: those are deleted on the frame after.
    /// </summary>
    private void HandleScreenshotKey()
    {
        if (_removeLibraryShots)
            RemoveLibraryScreenshots();
        _removeLibraryShots = _taps.WasPressed(KeyboardKey.F12);
        if (_actions.Pressed(InputAction.Screenshot, _taps)
            && DesktopWindow.WriteScreenshot(Path.Combine(screenshotFolder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png")))
            ScreenshotFile.KeepNewest(screenshotFolder);
    }

    private void FeedWindowInput() => RaylibInput.Feed(_suppressEnter, _taps, MouseTaps.Window, _actions);

    private static void FeedNoInput()
    {
        InputFeed.BeginFrame();
        InputFeed.SetMouseButton(0, false);
    }

    private void RemoveLibraryScreenshots()
    {
        foreach (var path in Directory.EnumerateFiles(Directory.GetCurrentDirectory(), "screenshot???.png"))
        {
            if (Path.GetFileNameWithoutExtension(path)[^3..].All(char.IsAsciiDigit))
                File.Delete(path);
        }
    }
}
