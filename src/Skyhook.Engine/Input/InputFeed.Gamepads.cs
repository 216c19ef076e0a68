namespace Skyhook.Engine;

public static partial class InputFeed
{
    /// <summary>Whether a pad is in the slot. A pad that goes lets go of everything it held, so nothing stays pressed after it is unplugged.</summary>
    public static void SetGamepad(int pad, bool connected)
    {
        if (pad is < 0 or >= Input.GamepadSlots)
            return;
        Input.PadConnected[pad] = connected;
        if (!connected)
            ReleaseGamepad(pad);
    }

    /// <summary>A button of the pad in the slot; ignored while no pad is there.</summary>
    public static void SetGamepadButton(int pad, GamepadButton button, bool held)
    {
        if (Input.IsGamepadConnected(pad))
            Input.PadButtons[pad][(int)button] = held;
    }

    /// <summary>An axis of the pad in the slot (sticks -1..1 with y up, triggers 0..1), clamped; ignored while no pad is there.</summary>
    public static void SetGamepadAxis(int pad, GamepadAxis axis, float value)
    {
        if (!Input.IsGamepadConnected(pad) || float.IsNaN(value))
            return;
        var low = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        Input.PadAxes[pad][(int)axis] = Math.Clamp(value, low, 1f);
    }

    private static void BeginGamepadFrame()
    {
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
            Array.Copy(Input.PadButtons[pad], Input.PreviousPadButtons[pad], Input.PadButtons[pad].Length);
    }

    private static void ReleaseGamepads()
    {
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
            ReleaseGamepad(pad);
    }

    private static void ReleaseGamepad(int pad)
    {
        Array.Clear(Input.PadButtons[pad]);
        Array.Clear(Input.PadAxes[pad]);
    }
}
