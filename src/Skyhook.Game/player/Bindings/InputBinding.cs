using Skyhook.Engine;

namespace Sources;

/// <summary>
/// One key, mouse button or gamepad button that an action answers to. Its <see cref="Name"/> is how the
/// preferences keep it: Raylib-cs's own names ("Space", "F1", "MouseLeft", "GamepadRightFaceDown"). A gamepad
/// binding answers to that button on any pad.
/// </summary>
public readonly record struct InputBinding(BindingKind Kind, int Code)
{
    public static InputBinding Of(Key key) => new(BindingKind.Key, (int)key);

    public static InputBinding Of(GamepadButton button) => new(BindingKind.Gamepad, (int)button);

    /// <summary>A mouse button by the engine's number (0 left, 1 right, 2 middle, ...).</summary>
    public static InputBinding Mouse(int button) => new(BindingKind.Mouse, button);

    public Key Key => (Key)Code;

    public int MouseButton => Code;

    public GamepadButton PadButton => (GamepadButton)Code;

    public string Name => BindingNames.NameOf(this);

    /// <summary>Shift, Ctrl, Alt or Super: keys that change other keys and are never bound alone.</summary>
    public bool IsModifier => Kind == BindingKind.Key && Key is Key.LeftShift or Key.RightShift or Key.LeftControl
        or Key.RightControl or Key.LeftAlt or Key.RightAlt or Key.LeftSuper or Key.RightSuper;

    /// <summary>Reads a name as the preferences keep it, in any letter case.</summary>
    public static bool TryParse(string name, out InputBinding binding) => BindingNames.TryParse(name, out binding);

    public bool IsHeld => Kind switch
    {
        BindingKind.Key => Input.GetKey(Key),
        BindingKind.Mouse => Input.GetMouseButton(Code),
        _ => AnyPad(static (pad, button) => Input.GetGamepadButton(pad, button)),
    };

    /// <summary>Went down this frame.</summary>
    public bool WentDown => Kind switch
    {
        BindingKind.Key => Input.GetKeyDown(Key),
        BindingKind.Mouse => Input.GetMouseButtonDown(Code),
        _ => AnyPad(static (pad, button) => Input.GetGamepadButtonDown(pad, button)),
    };

    /// <summary>Went up this frame.</summary>
    public bool WentUp => Kind switch
    {
        BindingKind.Key => Input.GetKeyUp(Key),
        BindingKind.Mouse => Input.GetMouseButtonUp(Code),
        _ => AnyPad(static (pad, button) => Input.GetGamepadButtonUp(pad, button)),
    };

    /// <summary>Was held in the last frame.</summary>
    public bool WasHeld => (IsHeld && !WentDown) || WentUp;

    public override string ToString() => Name;

    private bool AnyPad(Func<int, GamepadButton, bool> read)
    {
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            if (read(pad, PadButton))
                return true;
        }
        return false;
    }
}
