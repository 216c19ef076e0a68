namespace Skyhook.Engine;

public static partial class UiFocus
{
    /// <summary>How long a held direction waits before it repeats, then how often it repeats, in unscaled seconds.</summary>
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.1f;

    /// <summary>How far the left stick leans before it counts as a direction.</summary>
    public const float StickThreshold = 0.5f;

    private static Direction _heldDirection;
    private static Direction _lastStick;
    private static float _repeatIn;

    private enum Direction
    {
        None,
        Up,
        Down,
        Left,
        Right,
    }

    /// <summary>
    /// The direction to move this frame: one that was just pressed (a key, the D-pad or the stick leaning past the
    /// threshold), or the one still held once its repeat is due. Read every frame, menu or not, so a direction held
    /// when a menu opens does not count as a fresh press.
    /// </summary>
    private static Direction ReadDirection()
    {
        var stick = StickDirection();
        var stickPressed = stick != Direction.None && stick != _lastStick;
        _lastStick = stick;

        var pressed = stickPressed ? stick : PressedDirection();
        if (pressed != Direction.None)
        {
            _heldDirection = pressed;
            _repeatIn = RepeatDelay;
            return pressed;
        }
        if (_heldDirection == Direction.None || !IsHeld(_heldDirection, stick))
        {
            _heldDirection = Direction.None;
            return Direction.None;
        }
        _repeatIn -= Time.UnscaledDeltaTime;
        if (_repeatIn > 0f)
            return Direction.None;
        _repeatIn += RepeatInterval;
        return _heldDirection;
    }

    private static Direction PressedDirection()
    {
        if (Input.GetKeyDown(Key.Up) || PadDown(GamepadButton.LeftFaceUp))
            return Direction.Up;
        if (Input.GetKeyDown(Key.Down) || PadDown(GamepadButton.LeftFaceDown))
            return Direction.Down;
        if (Input.GetKeyDown(Key.Left) || PadDown(GamepadButton.LeftFaceLeft))
            return Direction.Left;
        if (Input.GetKeyDown(Key.Right) || PadDown(GamepadButton.LeftFaceRight))
            return Direction.Right;
        return Direction.None;
    }

    private static bool IsHeld(Direction direction, Direction stick) => stick == direction || direction switch
    {
        Direction.Up => Input.GetKey(Key.Up) || PadHeld(GamepadButton.LeftFaceUp),
        Direction.Down => Input.GetKey(Key.Down) || PadHeld(GamepadButton.LeftFaceDown),
        Direction.Left => Input.GetKey(Key.Left) || PadHeld(GamepadButton.LeftFaceLeft),
        Direction.Right => Input.GetKey(Key.Right) || PadHeld(GamepadButton.LeftFaceRight),
        _ => false,
    };

    /// <summary>The way the first left stick that leans past the threshold leans, along its stronger axis.</summary>
    private static Direction StickDirection()
    {
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            var x = Input.GetGamepadAxis(pad, GamepadAxis.LeftX);
            var y = Input.GetGamepadAxis(pad, GamepadAxis.LeftY);
            if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold)
                continue;
            if (MathF.Abs(x) > MathF.Abs(y))
                return x > 0f ? Direction.Right : Direction.Left;
            return y > 0f ? Direction.Up : Direction.Down;
        }
        return Direction.None;
    }

    /// <summary>Any pad's button went down this frame: whichever pad is picked up works the menus.</summary>
    private static bool PadDown(GamepadButton button)
    {
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            if (Input.GetGamepadButtonDown(pad, button))
                return true;
        }
        return false;
    }

    private static bool PadHeld(GamepadButton button)
    {
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            if (Input.GetGamepadButton(pad, button))
                return true;
        }
        return false;
    }

    private static bool SubmitPressed() =>
        Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || PadDown(GamepadButton.RightFaceDown);

    /// <summary>+1 for the next element (Tab, the right shoulder button), -1 for the previous (Shift+Tab, the left one), else 0.</summary>
    private static int CycleStep()
    {
        if (Input.GetKeyDown(Key.Tab))
            return Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) ? -1 : 1;
        if (PadDown(GamepadButton.RightTrigger1))
            return 1;
        return PadDown(GamepadButton.LeftTrigger1) ? -1 : 0;
    }
}
