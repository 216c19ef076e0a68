using Raylib_cs;

namespace Skyhook.Desktop.Tests;

/// <summary>The test run's one window (Raylib allows one per process) and a renderer on it; none without a display.</summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 320;
    public const int Height = 240;

    private readonly DesktopWindow? _window;
    private readonly FontCache? _fonts;

    public WindowFixture()
    {
        if (DisplayCheck.Problem() != null)
            return;
        _window = DesktopWindow.Open(Width, Height, vsync: false, fullscreen: false);
        _fonts = new FontCache(FontCache.DefaultPath);
        Renderer = new RaylibRenderer(_fonts);
    }

    internal RaylibRenderer Renderer { get => field ?? throw new InvalidOperationException("No window: there is no display"); private set; }

    /// <summary>
    /// The desktop's frame step on this window, with a console of its own and F12 screenshots going into the data
    /// folder (the engine scope's, so create the scope first).
    /// </summary>
    internal WindowFrame NewFrame(bool windowInput, out LogConsoleOverlay console)
    {
        var window = _window ?? throw new InvalidOperationException("No window: there is no display");
        console = new LogConsoleOverlay(new RecentLogLines(GameSession.ConsoleLines), _fonts!);
        return new WindowFrame(window, Renderer, console, new InactiveBanner(_fonts!), Skyhook.Engine.Application.PersistentDataPath) { WindowInput = windowInput };
    }

    /// <summary>Runs a few frames of the given drawing so the window has settled, and returns the last one's pixels.</summary>
    internal static Image Capture(Action draw)
    {
        for (var i = 0; i < 3; i++)
        {
            Raylib.BeginDrawing();
            draw();
            if (i < 2)
                Raylib.EndDrawing();
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }

    /// <summary>A game process's window took the focus when it opened: the test run's window takes it back for the tests after.</summary>
    internal static void TakeFocusBack()
    {
        Raylib.SetWindowFocused();
        for (var i = 0; i < 120 && !Raylib.IsWindowFocused(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            Thread.Sleep(5);
        }
        Assert.True(Raylib.IsWindowFocused(), "the test window did not get the focus back");
    }

    public void Dispose()
    {
        if (_window == null)
            return;
        Renderer.Dispose();
        _fonts?.Dispose();
        _window.Dispose();
    }
}
