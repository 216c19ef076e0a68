namespace Skyhook.Engine;

/// <summary>Scripted gamepads: plugged into a slot, their buttons and sticks held until changed.</summary>
public sealed partial class HeadlessHost
{
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] AllPadAxes = Enum.GetValues<GamepadAxis>();
    private readonly bool[] _padConnected = new bool[Input.GamepadSlots];
    private readonly HashSet<GamepadButton>[] _padButtons = [[], [], [], []];
    private readonly float[][] _padAxes = [new float[AllPadAxes.Length], new float[AllPadAxes.Length], new float[AllPadAxes.Length], new float[AllPadAxes.Length]];

    /// <summary>Plugs a pad into the slot from the next frame on.</summary>
    public void ConnectGamepad(int pad = 0) => _padConnected[pad] = true;

    /// <summary>Unplugs the pad in the slot from the next frame on; what it held is let go.</summary>
    public void DisconnectGamepad(int pad = 0)
    {
        _padConnected[pad] = false;
        _padButtons[pad].Clear();
        Array.Clear(_padAxes[pad]);
    }

    public void HoldPadButton(GamepadButton button, int pad = 0) => _padButtons[pad].Add(button);

    public void ReleasePadButton(GamepadButton button, int pad = 0) => _padButtons[pad].Remove(button);

    /// <summary>Presses a pad button for one frame and releases it on the next.</summary>
    public void PressPadButton(GamepadButton button, int pad = 0)
    {
        HoldPadButton(button, pad);
        Frame();
        ReleasePadButton(button, pad);
        Frame();
    }

    /// <summary>Holds a stick or trigger where it is put (sticks -1..1 with y up, triggers 0..1) from the next frame on.</summary>
    public void SetPadAxis(GamepadAxis axis, float value, int pad = 0) => _padAxes[pad][(int)axis] = value;

    private void FillScriptedGamepads()
    {
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            InputFeed.SetGamepad(pad, _padConnected[pad]);
            if (!_padConnected[pad])
                continue;
            foreach (var button in AllPadButtons)
                InputFeed.SetGamepadButton(pad, button, _padButtons[pad].Contains(button));
            foreach (var axis in AllPadAxes)
                InputFeed.SetGamepadAxis(pad, axis, _padAxes[pad][(int)axis]);
        }
    }
}
