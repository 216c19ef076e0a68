namespace Skyhook.Engine;

/// <summary>A gamepad's axes: the sticks from -1 to 1 (x to the right, y up), the triggers from 0 (let go) to 1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
