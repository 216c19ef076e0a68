using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// How a backend or a script fills <see cref="Input"/>: call <see cref="BeginFrame"/> once before each frame,
/// then set what is held now. Edges ("down", "up") come from the difference with the previous frame.
/// </summary>
public static class InputFeed
{
    static InputFeed() => StaticReset.Register(() => Script = null);

    /// <summary>
    /// A script that plays in place of a person: it runs at the start of every frame, after the backend has
    /// filled the input, and may set what is held and where the pointer is.
    /// </summary>
    public static Action? Script { get; set; }

    /// <summary>Lets the script, if any, set this frame's input, then settles the device in use; the frame loop calls it first.</summary>
    internal static void RunScript()
    {
        Script?.Invoke();
        Input.Settle();
    }

    /// <summary>Moves this frame's state to "previous"; what is held stays held until changed.</summary>
    public static void BeginFrame()
    {
        Array.Copy(Input.Buttons, Input.PreviousButtons, Input.MouseButtons);
        Array.Copy(Input.Keys, Input.PreviousKeys, Input.Keys.Length);
        Input.PreviousMousePosition = Input.MousePosition;
        Input.MouseScrollDelta = Vector2.Zero;
        Input.TouchList.Clear();
        Array.Copy(Input.PadConnected, Input.PreviousPadConnected, Input.GamepadSlots);
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            Array.Copy(Input.PadButtons[pad], Input.PreviousPadButtons[pad], Input.PadButtons[pad].Length);
            Array.Copy(Input.PadAxes[pad], Input.PreviousPadAxes[pad], Input.PadAxes[pad].Length);
        }
    }

    public static void SetMousePosition(Vector2 position) => Input.MousePosition = position;

    public static void SetMouseButton(int button, bool held)
    {
        if (button is >= 0 and < Input.MouseButtons)
            Input.Buttons[button] = held;
    }

    /// <summary>
    /// A press and release of the button since the last frame, too quick to be seen held at either frame: the button
    /// reads as held for this frame, so it goes down now and up when the next frame finds it released. Call it after
    /// <see cref="SetMouseButton"/>.
    /// </summary>
    public static void TapMouseButton(int button) => SetMouseButton(button, true);

    public static void SetKey(Key key, bool held) => Input.Keys[(int)key] = held;

    public static void SetScroll(Vector2 delta) => Input.MouseScrollDelta = delta;

    public static void SetTouchSupported(bool supported) => Input.TouchSupported = supported;

    public static void AddTouch(Touch touch) => Input.TouchList.Add(touch);

    /// <summary>
    /// Whether a pad is in the slot, and its name. A pad that goes lets go of everything it held, so nothing stays
    /// pressed after it is unplugged.
    /// </summary>
    public static void SetGamepad(int pad, bool connected, string name = "")
    {
        if (pad is < 0 or >= Input.GamepadSlots)
            return;
        Input.PadConnected[pad] = connected;
        Input.PadNames[pad] = connected ? name : "";
        if (!connected)
        {
            Array.Clear(Input.PadButtons[pad]);
            Array.Clear(Input.PadAxes[pad]);
        }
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

    /// <summary>Lets go of every button and key, the pads' too, as when the window loses focus.</summary>
    public static void ReleaseAll()
    {
        Array.Clear(Input.Buttons);
        Array.Clear(Input.Keys);
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            Array.Clear(Input.PadButtons[pad]);
            Array.Clear(Input.PadAxes[pad]);
        }
    }
}
