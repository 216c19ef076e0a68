namespace Skyhook.Engine;

/// <summary>
/// The buttons of a gamepad, named by where they sit as Raylib names them: the right face's lower button is the
/// Xbox A (PlayStation cross), its right one B (circle); the left face is the D-pad.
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
