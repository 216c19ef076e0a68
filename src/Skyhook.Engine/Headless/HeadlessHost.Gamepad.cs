namespace Skyhook.Engine;

/// <summary>A scripted gamepad: connected from its first use on, its buttons and sticks held until changed.</summary>
public sealed partial class HeadlessHost
{
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] AllPadAxes = Enum.GetValues<GamepadAxis>();
    private readonly HashSet<GamepadButton> _heldPadButtons = [];
    private readonly Dictionary<GamepadAxis, float> _padAxes = [];
    private bool _padConnected;

    public void HoldGamepadButton(GamepadButton button)
    {
        _padConnected = true;
        _heldPadButtons.Add(button);
    }

    public void ReleaseGamepadButton(GamepadButton button) => _heldPadButtons.Remove(button);

    /// <summary>Presses a gamepad button for one frame and releases it on the next.</summary>
    public void PressGamepadButton(GamepadButton button)
    {
        HoldGamepadButton(button);
        Frame();
        ReleaseGamepadButton(button);
        Frame();
    }

    /// <summary>Leans a stick or pulls a trigger from the next frame on; 0 lets it go.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        _padConnected = true;
        _padAxes[axis] = value;
    }

    /// <summary>Unplugs the gamepad (or plugs it back in): unplugged, everything on it reads as let go.</summary>
    public void SetGamepadConnected(bool connected) => _padConnected = connected;

    private void FillScriptedGamepad()
    {
        InputFeed.SetGamepadConnected(_padConnected);
        if (!_padConnected)
            return;
        foreach (var button in AllPadButtons)
            InputFeed.SetGamepadButton(button, _heldPadButtons.Contains(button));
        foreach (var axis in AllPadAxes)
            InputFeed.SetGamepadAxis(axis, _padAxes.GetValueOrDefault(axis));
    }
}
