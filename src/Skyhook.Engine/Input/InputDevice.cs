namespace Skyhook.Engine;

/// <summary>What the player last played with; prompts name its buttons.</summary>
public enum InputDevice
{
    Mouse,
    Keyboard,
    Gamepad,
    Touch,
}
