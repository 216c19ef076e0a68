namespace Skyhook.Engine;

/// <summary>
/// Gamepads, in up to <see cref="GamepadSlots"/> slots as the system numbers them, filled like the keys. A pad can come
/// and go during play: an empty slot reads every button as up and every axis as 0.
/// </summary>
public static partial class Input
{
    public const int GamepadSlots = 4;
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    internal static readonly bool[] PadConnected = new bool[GamepadSlots];
    internal static readonly bool[][] PadButtons = Slots<bool>(PadButtonCount);
    internal static readonly bool[][] PreviousPadButtons = Slots<bool>(PadButtonCount);
    internal static readonly float[][] PadAxes = Slots<float>(PadAxisCount);

    public static bool IsGamepadConnected(int pad) => InSlots(pad) && PadConnected[pad];

    public static bool GetGamepadButton(int pad, GamepadButton button) => InSlots(pad) && PadButtons[pad][(int)button];

    public static bool GetGamepadButtonDown(int pad, GamepadButton button) =>
        InSlots(pad) && PadButtons[pad][(int)button] && !PreviousPadButtons[pad][(int)button];

    public static bool GetGamepadButtonUp(int pad, GamepadButton button) =>
        InSlots(pad) && !PadButtons[pad][(int)button] && PreviousPadButtons[pad][(int)button];

    /// <summary>A stick from -1 to 1 (x to the right, y up) or a trigger from 0 to 1; 0 for an empty slot.</summary>
    public static float GetGamepadAxis(int pad, GamepadAxis axis) => InSlots(pad) ? PadAxes[pad][(int)axis] : 0f;

    private static bool InSlots(int pad) => pad is >= 0 and < GamepadSlots;

    private static T[][] Slots<T>(int count)
    {
        var slots = new T[GamepadSlots][];
        for (var i = 0; i < GamepadSlots; i++)
            slots[i] = new T[count];
        return slots;
    }

    private static void ResetGamepads()
    {
        Array.Clear(PadConnected);
        for (var pad = 0; pad < GamepadSlots; pad++)
        {
            Array.Clear(PadButtons[pad]);
            Array.Clear(PreviousPadButtons[pad]);
            Array.Clear(PadAxes[pad]);
        }
    }
}
