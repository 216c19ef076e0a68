namespace Skyhook.Engine;

public static partial class InputFeed
{
    /// <summary>Plugged in or out: a gamepad that goes lets go of all its buttons and sticks.</summary>
    public static void SetGamepadConnected(bool connected)
    {
        Input.GamepadConnected = connected;
        if (!connected)
            ReleaseGamepad();
    }

    public static void SetGamepadButton(GamepadButton button, bool held) => Input.PadButtons[(int)button] = held;

    /// <summary>Sticks within -1..1 (+y up), triggers within 0..1; a value that is not a number reads as 0.</summary>
    public static void SetGamepadAxis(GamepadAxis axis, float value)
    {
        var low = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        Input.PadAxes[(int)axis] = float.IsNaN(value) ? 0f : Math.Clamp(value, low, 1f);
    }

    private static void BeginGamepadFrame() =>
        Array.Copy(Input.PadButtons, Input.PreviousPadButtons, Input.PadButtons.Length);

    private static void ReleaseGamepad()
    {
        Array.Clear(Input.PadButtons);
        Array.Clear(Input.PadAxes);
    }
}
