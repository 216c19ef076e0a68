namespace Skyhook.Engine;

/// <summary>
/// Gamepads, in up to <see cref="GamepadSlots"/> slots as the system numbers them. A pad can come and go during
/// play: a slot reads as connected from the frame its pad is found, and a pad that goes reads as let go.
/// </summary>
public static partial class Input
{
    public const int GamepadSlots = 4;
    internal static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    internal static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    internal static readonly bool[] PadConnected = new bool[GamepadSlots];
    internal static readonly bool[] PreviousPadConnected = new bool[GamepadSlots];
    internal static readonly string[] PadNames = ["", "", "", ""];
    internal static readonly bool[][] PadButtons = Slots<bool>(PadButtonCount);
    internal static readonly bool[][] PreviousPadButtons = Slots<bool>(PadButtonCount);
    internal static readonly float[][] PadAxes = Slots<float>(PadAxisCount);
    internal static readonly float[][] PreviousPadAxes = Slots<float>(PadAxisCount);

    public static bool IsGamepadConnected(int pad) => InSlots(pad) && PadConnected[pad];

    /// <summary>The name the system gives the pad in that slot; empty while none is there.</summary>
    public static string GamepadName(int pad) => IsGamepadConnected(pad) ? PadNames[pad] : "";

    /// <summary>A pad was found in the slot this frame.</summary>
    public static bool GamepadCameIn(int pad) => InSlots(pad) && PadConnected[pad] && !PreviousPadConnected[pad];

    /// <summary>The pad in the slot went this frame.</summary>
    public static bool GamepadWentOut(int pad) => InSlots(pad) && !PadConnected[pad] && PreviousPadConnected[pad];

    public static bool GetGamepadButton(int pad, GamepadButton button) => InSlots(pad) && PadButtons[pad][(int)button];

    public static bool GetGamepadButtonDown(int pad, GamepadButton button) =>
        InSlots(pad) && PadButtons[pad][(int)button] && !PreviousPadButtons[pad][(int)button];

    public static bool GetGamepadButtonUp(int pad, GamepadButton button) =>
        InSlots(pad) && !PadButtons[pad][(int)button] && PreviousPadButtons[pad][(int)button];

    /// <summary>A stick from -1 to 1 (x to the right, y up) or a trigger from 0 to 1; 0 for an empty slot.</summary>
    public static float GetGamepadAxis(int pad, GamepadAxis axis) => InSlots(pad) ? PadAxes[pad][(int)axis] : 0f;

    internal static float GetPreviousGamepadAxis(int pad, GamepadAxis axis) => PreviousPadAxes[pad][(int)axis];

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
        Array.Clear(PreviousPadConnected);
        Array.Fill(PadNames, "");
        for (var pad = 0; pad < GamepadSlots; pad++)
        {
            Array.Clear(PadButtons[pad]);
            Array.Clear(PreviousPadButtons[pad]);
            Array.Clear(PadAxes[pad]);
            Array.Clear(PreviousPadAxes[pad]);
        }
    }
}
