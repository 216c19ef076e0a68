using Skyhook.Engine;

namespace Sources;

/// <summary>An on-screen joystick of the fixed kind. The game screen keeps it hidden; it has no behaviour of its own.</summary>
public sealed class FixedJoystick : Behaviour
{
}
