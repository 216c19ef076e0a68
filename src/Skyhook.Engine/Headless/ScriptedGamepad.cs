/*
 * Keeps one pad's scripted state between frames; the host's calls change it, and Feed copies it
 * into InputFeed.
 */
namespace Skyhook.Engine;

/// <summary>A gamepad that a test plugs in and presses: what it holds is fed into its slot every frame.</summary>
internal sealed class ScriptedGamepad
{
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] AllAxes = Enum.GetValues<GamepadAxis>();

    private bool _connected;
    private string _name = "";

    public HashSet<GamepadButton> Buttons { get; } = [];

    /// <summary>
    /// Indexed by the enum's value, so GamepadAxis must run from 0 without gaps: RightTrigger is 5,
    /// the last of 6.
    /// </summary>
    public float[] Axes { get; } = new float[AllAxes.Length];

    public void Connect(string name)
    {
        _connected = true;
        _name = name;
    }

    public void Disconnect()
    {
        _connected = false;
        // Without clearing, a later Connect would bring back the old holds.
        Buttons.Clear();
        Array.Clear(Axes);
    }

    public void Feed(int slot)
    {
        InputFeed.SetGamepad(slot, _connected, _name);
        if (!_connected)
            return;
        // Released buttons are written too, as false.
        foreach (var button in AllButtons)
            InputFeed.SetGamepadButton(slot, button, Buttons.Contains(button));
        foreach (var axis in AllAxes)
            InputFeed.SetGamepadAxis(slot, axis, Axes[(int)axis]);
    }
}
