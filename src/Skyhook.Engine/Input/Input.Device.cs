namespace Skyhook.Engine;

/// <summary>Which device the player used last, settled once a frame after the input is in.</summary>
public static partial class Input
{
    /// <summary>How far a stick or trigger must move from rest for the pad to count as used.</summary>
    public const float GamepadUseThreshold = 0.5f;

    /// <summary>
    /// The device of the last press or movement: a touch; a mouse button, the wheel or the pointer moving; a key; a
    /// gamepad button, or a stick or trigger pushed past <see cref="GamepadUseThreshold"/>. When the last pad goes
    /// while it was in use, the keyboard takes over.
    /// </summary>
    public static InputDevice LastDevice { get; internal set; }

    /// <summary>The frame's input is complete: notes pads that came or went and the device in use.</summary>
    internal static void Settle()
    {
        for (var pad = 0; pad < GamepadSlots; pad++)
        {
            if (GamepadCameIn(pad))
                Log.Info($"Gamepad {pad + 1} connected: {PadNames[pad]}");
            else if (GamepadWentOut(pad))
                Log.Info($"Gamepad {pad + 1} disconnected");
        }
        if (UsedDevice() is { } used)
            LastDevice = used;
        else if (LastDevice == InputDevice.Gamepad && !AnyGamepadConnected())
            LastDevice = InputDevice.Keyboard;
    }

    private static InputDevice? UsedDevice()
    {
        if (TouchList.Count > 0)
            return InputDevice.Touch;
        for (var i = 0; i < MouseButtons; i++)
        {
            if (Buttons[i] && !PreviousButtons[i])
                return InputDevice.Mouse;
        }
        if (MousePosition != PreviousMousePosition || MouseScrollDelta != System.Numerics.Vector2.Zero)
            return InputDevice.Mouse;
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keys[i] && !PreviousKeys[i])
                return InputDevice.Keyboard;
        }
        for (var pad = 0; pad < GamepadSlots; pad++)
        {
            if (PadConnected[pad] && PadUsed(pad))
                return InputDevice.Gamepad;
        }
        return null;
    }

    private static bool PadUsed(int pad)
    {
        var buttons = PadButtons[pad];
        var previous = PreviousPadButtons[pad];
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] && !previous[i])
                return true;
        }
        var axes = PadAxes[pad];
        var previousAxes = PreviousPadAxes[pad];
        for (var i = 0; i < axes.Length; i++)
        {
            if (MathF.Abs(axes[i]) >= GamepadUseThreshold && MathF.Abs(previousAxes[i]) < GamepadUseThreshold)
                return true;
        }
        return false;
    }

    private static bool AnyGamepadConnected()
    {
        foreach (var connected in PadConnected)
        {
            if (connected)
                return true;
        }
        return false;
    }
}
