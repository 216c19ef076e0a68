using Skyhook.Engine;

namespace Sources;

/// <summary>An on-screen joystick of the fixed kind. The HUD keeps it hidden: aiming comes from the tap zone.</summary>
public sealed class FixedJoystick : Behaviour;
