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
        if (Input.GetKeyDown(Key.Up) || Input.GetGamepadButtonDown(GamepadButton.LeftFaceUp))
            return Direction.Up;
        if (Input.GetKeyDown(Key.Down) || Input.GetGamepadButtonDown(GamepadButton.LeftFaceDown))
            return Direction.Down;
        if (Input.GetKeyDown(Key.Left) || Input.GetGamepadButtonDown(GamepadButton.LeftFaceLeft))
            return Direction.Left;
        if (Input.GetKeyDown(Key.Right) || Input.GetGamepadButtonDown(GamepadButton.LeftFaceRight))
            return Direction.Right;
        return Direction.None;
    }

    private static bool IsHeld(Direction direction, Direction stick) => stick == direction || direction switch
    {
        Direction.Up => Input.GetKey(Key.Up) || Input.GetGamepadButton(GamepadButton.LeftFaceUp),
        Direction.Down => Input.GetKey(Key.Down) || Input.GetGamepadButton(GamepadButton.LeftFaceDown),
        Direction.Left => Input.GetKey(Key.Left) || Input.GetGamepadButton(GamepadButton.LeftFaceLeft),
        Direction.Right => Input.GetKey(Key.Right) || Input.GetGamepadButton(GamepadButton.LeftFaceRight),
        _ => false,
    };

    /// <summary>The way the left stick leans past the threshold, along its stronger axis.</summary>
    private static Direction StickDirection()
    {
        var x = Input.GetGamepadAxis(GamepadAxis.LeftX);
        var y = Input.GetGamepadAxis(GamepadAxis.LeftY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold)
            return Direction.None;
        if (MathF.Abs(x) > MathF.Abs(y))
            return x > 0f ? Direction.Right : Direction.Left;
        return y > 0f ? Direction.Up : Direction.Down;
    }

    private static bool SubmitPressed() =>
        Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetGamepadButtonDown(GamepadButton.RightFaceDown);

    /// <summary>+1 for the next element (Tab, the right shoulder button), -1 for the previous (Shift+Tab, the left one), else 0.</summary>
    private static int CycleStep()
    {
        if (Input.GetKeyDown(Key.Tab))
            return Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) ? -1 : 1;
        if (Input.GetGamepadButtonDown(GamepadButton.RightTrigger1))
            return 1;
        return Input.GetGamepadButtonDown(GamepadButton.LeftTrigger1) ? -1 : 0;
    }
}
