using Raylib_cs;

namespace Skyhook.Desktop.Tests.Screens;

/// <summary>
/// Runs the game in the test window through the desktop's own frame step at a fixed 1/60 s a frame. With
/// <paramref name="windowInput"/> the window's own mouse and keys are the input, as in the desktop run; without it
/// no player input reaches the game (a script, such as autoplay, may still play).
/// </summary>
internal sealed class GameWindowDriver
{
    public const float FrameSeconds = 1f / 60f;

    private readonly WindowFrame _frame;

    public GameWindowDriver(WindowFixture window, bool windowInput = false)
    {
        _frame = window.NewFrame(windowInput, out var console);
        Console = console;
    }

    /// <summary>The desktop's console overlay on this window.</summary>
    public LogConsoleOverlay Console { get; }

    /// <summary>Runs one frame; false when the unfocused game held still.</summary>
    public bool Frame() => _frame.Step(FrameSeconds);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Runs one more frame and returns its pixels, read back before the frame is shown.</summary>
    public Image Capture()
    {
        Image image = default;
        _frame.Step(FrameSeconds, () =>
        {
            Rlgl.DrawRenderBatchActive();
            image = Raylib.LoadImageFromScreen();
        });
        return image;
    }
}
