namespace Skyhook.Engine;

/// <summary>
/// A gamepad's buttons by where they sit: the left face is the D-pad, the right face the four action buttons
/// (on an Xbox pad RightFaceDown is A, RightFaceRight B, RightFaceLeft X, RightFaceUp Y); trigger 1 is the bumper,
/// trigger 2 the trigger under it; the middle buttons are Back/Select, Guide and Start.
/// </summary>
public enum GamepadButton
{
    LeftFaceUp,
    LeftFaceRight,
    LeftFaceDown,
    LeftFaceLeft,
    RightFaceUp,
    RightFaceRight,
    RightFaceDown,
    RightFaceLeft,
    LeftTrigger1,
    LeftTrigger2,
    RightTrigger1,
    RightTrigger2,
    MiddleLeft,
    Middle,
    MiddleRight,
    LeftThumb,
    RightThumb,
}
