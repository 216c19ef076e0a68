using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests.Screens;

/// <summary>
/// Runs the launched game in the test window the way the desktop run does: the window's size becomes the screen's,
/// each frame runs the engine's frame loop and draws through the real renderer. With <paramref name="windowInput"/>
/// the window's own mouse and keys are the input, as in the desktop run; without it no player input reaches the game
/// (a script, such as autoplay, may still play).
/// </summary>
internal sealed class GameWindowDriver(RaylibRenderer renderer, bool windowInput = false)
{
    private const float FrameSeconds = 1f / 60f;

    public void Frame() => Frame(capture: null);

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
    public Raylib_cs.Image Capture()
    {
        Raylib_cs.Image image = default;
        Frame(() =>
        {
            Rlgl.DrawRenderBatchActive();
            image = Raylib.LoadImageFromScreen();
        });
        return image;
    }

    private void Frame(Action? capture)
    {
        Screen.SetSize(DesktopWindow.RenderWidth, DesktopWindow.RenderHeight);
        Raylib.BeginDrawing();
        if (windowInput)
        {
            RaylibInput.Feed(suppressEnter: false);
        }
        else
        {
            InputFeed.BeginFrame();
            InputFeed.SetMouseButton(0, false);
        }
        FrameLoop.RunFrame(FrameSeconds, renderer);
        capture?.Invoke();
        Raylib.EndDrawing();
    }
}
