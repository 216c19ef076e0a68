namespace Skyhook.Engine;

/// <summary>A gamepad's sticks (-1..1, +x right and +y up) and analogue triggers (0 released .. 1 pulled).</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
