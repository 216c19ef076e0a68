using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// How a backend or a script fills <see cref="Input"/>: call <see cref="BeginFrame"/> once before each frame,
/// then set what is held now. Edges ("down", "up") come from the difference with the previous frame.
/// </summary>
public static partial class InputFeed
{
    static InputFeed() => StaticReset.Register(() => Script = null);

    /// <summary>
    /// A script that plays in place of a person: it runs at the start of every frame, after the backend has
    /// filled the input, and may set what is held and where the pointer is.
    /// </summary>
    public static Action? Script { get; set; }

    /// <summary>Lets the script, if any, set this frame's input; the frame loop calls it first.</summary>
    internal static void RunScript() => Script?.Invoke();

    /// <summary>Moves this frame's state to "previous"; what is held stays held until changed.</summary>
    public static void BeginFrame()
    {
        Array.Copy(Input.Buttons, Input.PreviousButtons, Input.MouseButtons);
        Array.Copy(Input.Keys, Input.PreviousKeys, Input.Keys.Length);
        Input.PreviousMousePosition = Input.MousePosition;
        Input.MouseScrollDelta = Vector2.Zero;
        Input.TouchList.Clear();
        BeginGamepadFrame();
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

    /// <summary>Lets go of every button and key, the gamepad's too, as when the window loses focus.</summary>
    public static void ReleaseAll()
    {
        Array.Clear(Input.Buttons);
        Array.Clear(Input.Keys);
        ReleaseGamepads();
    }
}
