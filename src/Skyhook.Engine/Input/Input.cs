using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// The input state of this frame, filled before the frame runs by a backend or a script through
/// <see cref="InputFeed"/>. Positions are pixels with the origin at the bottom-left corner. "Down" and "Up"
/// hold for the one frame in which a button or key changed. Mouse buttons are numbered 0 left, 1 right, 2 middle,
/// then the side and extra buttons (3, 4) and forward and back (5, 6).
/// </summary>
public static partial class Input
{
    public const int MouseButtons = 7;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    internal static readonly bool[] Buttons = new bool[MouseButtons];
    internal static readonly bool[] PreviousButtons = new bool[MouseButtons];
    internal static readonly bool[] Keys = new bool[KeyCount];
    internal static readonly bool[] PreviousKeys = new bool[KeyCount];
    internal static readonly List<Touch> TouchList = [];

    static Input() => StaticReset.Register(Reset);

    /// <summary>False on the desktop: the mouse stands in for the finger.</summary>
    public static bool TouchSupported { get; internal set; }

    public static Vector2 MousePosition { get; internal set; }

    internal static Vector2 PreviousMousePosition { get; set; }

    public static Vector2 MouseScrollDelta { get; internal set; }

    public static int TouchCount => TouchList.Count;

    public static Touch GetTouch(int index) => TouchList[index];

    public static bool GetMouseButton(int button) => InRange(button) && Buttons[button];

    public static bool GetMouseButtonDown(int button) => InRange(button) && Buttons[button] && !PreviousButtons[button];

    public static bool GetMouseButtonUp(int button) => InRange(button) && !Buttons[button] && PreviousButtons[button];

    public static bool GetKey(Key key) => Keys[(int)key];

    public static bool GetKeyDown(Key key) => Keys[(int)key] && !PreviousKeys[(int)key];

    public static bool GetKeyUp(Key key) => !Keys[(int)key] && PreviousKeys[(int)key];

    /// <summary>Whether a Ctrl, Alt or Super key is held: a key pressed with one of them is a shortcut.</summary>
    public static bool ShortcutModifierHeld =>
        GetKey(Key.LeftControl) || GetKey(Key.RightControl) || GetKey(Key.LeftAlt) || GetKey(Key.RightAlt)
        || GetKey(Key.LeftSuper) || GetKey(Key.RightSuper);

    /// <summary>
    /// Named axes: "Horizontal" and "Vertical" from the arrow keys and WASD (-1, 0 or 1); "Mouse X" and
    /// "Mouse Y" the pointer's movement in pixels this frame, only while the primary button is held, as a
    /// drag on a touch screen. Unknown names read 0.
    /// </summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => KeyAxis(Key.Right, Key.D) - KeyAxis(Key.Left, Key.A),
        "Vertical" => KeyAxis(Key.Up, Key.W) - KeyAxis(Key.Down, Key.S),
        "Mouse X" => Buttons[0] && PreviousButtons[0] ? MousePosition.X - PreviousMousePosition.X : 0f,
        "Mouse Y" => Buttons[0] && PreviousButtons[0] ? MousePosition.Y - PreviousMousePosition.Y : 0f,
        _ => 0f,
    };

    private static float KeyAxis(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;

    private static bool InRange(int button) => button is >= 0 and < MouseButtons;

    private static void Reset()
    {
        Array.Clear(Buttons);
        Array.Clear(PreviousButtons);
        Array.Clear(Keys);
        Array.Clear(PreviousKeys);
        TouchList.Clear();
        TouchSupported = false;
        MousePosition = Vector2.Zero;
        PreviousMousePosition = Vector2.Zero;
        MouseScrollDelta = Vector2.Zero;
        ResetGamepads();
        LastDevice = InputDevice.Mouse;
    }
}
