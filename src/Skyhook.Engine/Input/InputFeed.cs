using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// How a backend or a script fills <see cref="Input"/>: call <see cref="BeginFrame"/> once before each frame,
/// then set what is held now. Edges ("down", "up") come from the difference with the previous frame.
/// </summary>
public static class InputFeed
{
    /// <summary>Moves this frame's state to "previous"; what is held stays held until changed.</summary>
    public static void BeginFrame()
    {
        Array.Copy(Input.Buttons, Input.PreviousButtons, Input.MouseButtons);
        Array.Copy(Input.Keys, Input.PreviousKeys, Input.Keys.Length);
        Input.PreviousMousePosition = Input.MousePosition;
        Input.MouseScrollDelta = Vector2.Zero;
        Input.TouchList.Clear();
    }

    public static void SetMousePosition(Vector2 position) => Input.MousePosition = position;

    public static void SetMouseButton(int button, bool held)
    {
        if (button is >= 0 and < Input.MouseButtons)
            Input.Buttons[button] = held;
    }

    public static void SetKey(Key key, bool held) => Input.Keys[(int)key] = held;

    public static void SetScroll(Vector2 delta) => Input.MouseScrollDelta = delta;

    public static void SetTouchSupported(bool supported) => Input.TouchSupported = supported;

    public static void AddTouch(Touch touch) => Input.TouchList.Add(touch);

    /// <summary>Lets go of every button and key, as when the window loses focus.</summary>
    public static void ReleaseAll()
    {
        Array.Clear(Input.Buttons);
        Array.Clear(Input.Keys);
    }
}
