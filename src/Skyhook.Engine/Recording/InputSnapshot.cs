using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Everything the game reads of the outside world in one frame: the time step, the pointer and its buttons, the
/// keys, the wheel, the fingers, whether there is touch, the gamepads (which slots hold one, their buttons as bits
/// and their axes), and the screen's size and fullscreen state. A recording
/// takes it from the engine once the frame's input is final; a replay feeds it back through the same seam.
/// </summary>
internal sealed class InputSnapshot
{
    public const int MaxTouches = 16;

    public float FrameSeconds;
    public Vector2 Pointer;
    public byte Buttons;
    public readonly bool[] Keys = new bool[Input.Keys.Length];
    public Vector2 Scroll;
    public readonly List<Touch> Touches = new(MaxTouches);
    public bool TouchSupported;
    public readonly bool[] PadConnected = new bool[Input.GamepadSlots];
    public readonly uint[] PadButtons = new uint[Input.GamepadSlots];
    public readonly float[][] PadAxes = [.. Enumerable.Range(0, Input.GamepadSlots).Select(_ => new float[Input.PadAxisCount])];
    public int ScreenWidth;
    public int ScreenHeight;
    public bool FullScreen;

    /// <summary>Reads this frame's final input from the engine.</summary>
    public void Capture(float frameSeconds)
    {
        FrameSeconds = frameSeconds;
        Pointer = Input.MousePosition;
        Buttons = 0;
        for (var i = 0; i < Input.MouseButtons; i++)
        {
            if (Input.Buttons[i])
                Buttons |= (byte)(1 << i);
        }
        Array.Copy(Input.Keys, Keys, Keys.Length);
        Scroll = Input.MouseScrollDelta;
        Touches.Clear();
        for (var i = 0; i < Input.TouchList.Count && i < MaxTouches; i++)
            Touches.Add(Input.TouchList[i]);
        TouchSupported = Input.TouchSupported;
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            PadConnected[pad] = Input.PadConnected[pad];
            PadButtons[pad] = 0;
            for (var b = 0; b < Input.PadButtons[pad].Length; b++)
            {
                if (Input.PadButtons[pad][b])
                    PadButtons[pad] |= 1u << b;
            }
            Array.Copy(Input.PadAxes[pad], PadAxes[pad], PadAxes[pad].Length);
        }
        ScreenWidth = Screen.Width;
        ScreenHeight = Screen.Height;
        FullScreen = Screen.FullScreen;
    }

    /// <summary>Fills the engine's input and screen with this state, as a backend does before a frame.</summary>
    public void Feed()
    {
        InputFeed.BeginFrame();
        InputFeed.SetTouchSupported(TouchSupported);
        InputFeed.SetMousePosition(Pointer);
        for (var i = 0; i < Input.MouseButtons; i++)
            InputFeed.SetMouseButton(i, (Buttons & (1 << i)) != 0);
        for (var i = 0; i < Keys.Length; i++)
            InputFeed.SetKey((Key)i, Keys[i]);
        InputFeed.SetScroll(Scroll);
        foreach (var touch in Touches)
            InputFeed.AddTouch(touch);
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            InputFeed.SetGamepad(pad, PadConnected[pad]);
            for (var b = 0; b < Input.PadButtons[pad].Length; b++)
                InputFeed.SetGamepadButton(pad, (GamepadButton)b, (PadButtons[pad] & (1u << b)) != 0);
            for (var a = 0; a < PadAxes[pad].Length; a++)
                InputFeed.SetGamepadAxis(pad, (GamepadAxis)a, PadAxes[pad][a]);
        }
        Screen.SetSize(ScreenWidth, ScreenHeight);
        Screen.FullScreen = FullScreen;
    }

    public void CopyFrom(InputSnapshot other)
    {
        FrameSeconds = other.FrameSeconds;
        Pointer = other.Pointer;
        Buttons = other.Buttons;
        Array.Copy(other.Keys, Keys, Keys.Length);
        Scroll = other.Scroll;
        Touches.Clear();
        Touches.AddRange(other.Touches);
        TouchSupported = other.TouchSupported;
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            PadConnected[pad] = other.PadConnected[pad];
            PadButtons[pad] = other.PadButtons[pad];
            Array.Copy(other.PadAxes[pad], PadAxes[pad], PadAxes[pad].Length);
        }
        ScreenWidth = other.ScreenWidth;
        ScreenHeight = other.ScreenHeight;
        FullScreen = other.FullScreen;
    }

    /// <summary>The state before a run's first frame, which both the writer and the reader start from.</summary>
    public void Clear()
    {
        FrameSeconds = 0f;
        Pointer = Vector2.Zero;
        Buttons = 0;
        Array.Clear(Keys);
        Scroll = Vector2.Zero;
        Touches.Clear();
        TouchSupported = false;
        Array.Clear(PadConnected);
        Array.Clear(PadButtons);
        foreach (var axes in PadAxes)
            Array.Clear(axes);
        ScreenWidth = 0;
        ScreenHeight = 0;
        FullScreen = false;
    }
}
