/*
 * Feeds a headless host with simulated pads, keys and pointer moves, then reads the result back
 * through the static Input. Changes made with the Connect, Hold, Set, Move and Disconnect calls
 * are checked after a Frame call, as edges such as "came in" or "button down" last for one frame.
 * Slots count from 0 in code and from 1 in the log, so slot 1 is logged as Gamepad 2.
 */
namespace Skyhook.Engine.Tests.Input;

using Input = Skyhook.Engine.Input;

/// <summary>Gamepads through the engine's input seam: plugged in and out during play, their edges, and the device in use.</summary>
[Collection("Engine")]
public sealed class GamepadInputTests
{
    [Fact]
    public void A_pad_plugged_in_is_found_its_presses_have_edges_and_unplugging_it_lets_go_of_what_it_held()
    {
        using var host = new HeadlessHost();
        host.Frame();
        Assert.False(Input.IsGamepadConnected(1));

        host.ConnectGamepad(1, "Pad of the test");
        host.Frame();
        Assert.True(Input.GamepadCameIn(1));
        Assert.Equal("Pad of the test", Input.GamepadName(1));
        Assert.True(host.Log.Contains("Gamepad 2 connected: Pad of the test"));

        host.HoldPadButton(GamepadButton.RightFaceDown, 1);
        // The trigger is pushed past its range and reads back as 1, while the stick's -0.4 passes
        // through unchanged.
        host.SetPadAxis(GamepadAxis.RightTrigger, 2f, 1);
        host.SetPadAxis(GamepadAxis.LeftY, -0.4f, 1);
        host.Frame();
        Assert.False(Input.GamepadCameIn(1));
        Assert.True(Input.GetGamepadButtonDown(1, GamepadButton.RightFaceDown));
        // Slots are separate: the button held on slot 1 must not show on slot 0.
        Assert.False(Input.GetGamepadButton(0, GamepadButton.RightFaceDown));
        Assert.Equal((1f, -0.4f), (Input.GetGamepadAxis(1, GamepadAxis.RightTrigger), Input.GetGamepadAxis(1, GamepadAxis.LeftY)));
        host.Frame();
        Assert.True(Input.GetGamepadButton(1, GamepadButton.RightFaceDown));
        Assert.False(Input.GetGamepadButtonDown(1, GamepadButton.RightFaceDown));

        host.DisconnectGamepad(1);
        host.Frame();
        Assert.True(Input.GamepadWentOut(1));
        // The test does not release the button itself; losing the pad has to produce the up edge
        // and bring the trigger back to 0.
        Assert.True(Input.GetGamepadButtonUp(1, GamepadButton.RightFaceDown));
        Assert.Equal(0f, Input.GetGamepadAxis(1, GamepadAxis.RightTrigger));
        Assert.True(host.Log.Contains("Gamepad 2 disconnected"));
    }

    [Fact]
    public void The_device_in_use_is_the_one_pressed_or_moved_last_and_the_keyboard_when_the_pad_in_use_goes()
    {
        using var host = new HeadlessHost();
        host.ConnectGamepad();
        host.Frame();
        Assert.Equal(InputDevice.Mouse, Input.LastDevice);

        host.PressKey(Key.Space);
        Assert.Equal(InputDevice.Keyboard, Input.LastDevice);
        // A deflection of 0.3 is too small to count as use, while 0.8 below takes over from the
        // keyboard.
        host.SetPadAxis(GamepadAxis.LeftX, 0.3f);
        host.Frame();
        Assert.Equal(InputDevice.Keyboard, Input.LastDevice);
        host.SetPadAxis(GamepadAxis.LeftX, 0.8f);
        host.Frame();
        Assert.Equal(InputDevice.Gamepad, Input.LastDevice);
        // A stick held over is no new use: the key pressed since decides.
        host.PressKey(Key.P);
        Assert.Equal(InputDevice.Keyboard, Input.LastDevice);

        host.PressPadButton(GamepadButton.MiddleRight);
        Assert.Equal(InputDevice.Gamepad, Input.LastDevice);
        host.MovePointer(100f, 100f);
        host.Frame();
        Assert.Equal(InputDevice.Mouse, Input.LastDevice);

        host.PressPadButton(GamepadButton.RightFaceDown);
        // The mouse was in use before this pad, yet losing the pad falls back to the keyboard, not
        // to the previous device.
        host.DisconnectGamepad();
        host.Frame();
        Assert.Equal(InputDevice.Keyboard, Input.LastDevice);
    }
}
