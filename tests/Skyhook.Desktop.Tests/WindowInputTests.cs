/*
 * Presses and releases a mouse button in the real test window through xdotool and checks that both
 * reach Input. The events come from another process, so the test steps frames until it sees each
 * one, with a limit of 30 frames.
 */
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests;

[Collection("Engine")]
public sealed class WindowInputTests(WindowFixture window)
{
    [WindowFact(NeedsXdotool = true)]
    public void A_mouse_press_sent_to_the_window_arrives_as_a_press_at_the_bottom_left_origin_position()
    {
        using var scope = new EngineScope();
        var game = new GameWindowDriver(window, windowInput: true);
        var id = Xdotool.WindowId();
        Xdotool.Run($"mousemove --window {id} 40 30");
        game.RunFrames(5);

        Xdotool.Run("mousedown 1");
        var pressedAt = (System.Numerics.Vector2?)null;
        for (var i = 0; i < 30 && pressedAt == null; i++)
        {
            game.Frame();
            if (Input.GetMouseButtonDown(0))
                pressedAt = Input.MousePosition;
        }
        game.RunFrames(3);
        Xdotool.Run("mouseup 1");
        var released = false;
        for (var i = 0; i < 30 && !released; i++)
        {
            game.Frame();
            released = Input.GetMouseButtonUp(0);
        }

        Assert.NotNull(pressedAt);
        Assert.True(released, "the release never arrived");
        Assert.Equal(40f, pressedAt.Value.X, 1f);
        // xdotool counts y down from the window's top and Input counts up from the bottom, so 30
        // becomes Height - 30, within one pixel.
        Assert.Equal(WindowFixture.Height - 30f, pressedAt.Value.Y, 1f);
    }
}
