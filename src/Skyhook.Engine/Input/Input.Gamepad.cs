/*
 * Keeps one gamepad's state in flat arrays indexed by enum value, which InputFeed writes; button
 * edges come from comparing them with the previous copy.
 */
namespace Skyhook.Engine;

/// <summary>The first connected gamepad, filled like the keys; with none connected every button reads as up and every axis as 0.</summary>
public static partial class Input
{
    /// <summary>
    /// Stays above the arrays: static initializers run in textual order, so below them it would
    /// still be 0.
    /// </summary>
    private static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;

    internal static readonly bool[] PadButtons = new bool[GamepadButtonCount];
    internal static readonly bool[] PreviousPadButtons = new bool[GamepadButtonCount];
    internal static readonly float[] PadAxes = new float[Enum.GetValues<GamepadAxis>().Length];

    public static bool GamepadConnected { get; internal set; }

    public static bool GetGamepadButton(GamepadButton button) => PadButtons[(int)button];

    public static bool GetGamepadButtonDown(GamepadButton button) => PadButtons[(int)button] && !PreviousPadButtons[(int)button];

    /// <summary>
    /// Unplugging clears only the current array, so a button held until then reads as released.
    /// </summary>
    public static bool GetGamepadButtonUp(GamepadButton button) => !PadButtons[(int)button] && PreviousPadButtons[(int)button];

    public static float GetGamepadAxis(GamepadAxis axis) => PadAxes[(int)axis];

    private static void ResetGamepad()
    {
        Array.Clear(PadButtons);
        // Cleared together with the current buttons, so a reset leaves no false release edge.
        Array.Clear(PreviousPadButtons);
        Array.Clear(PadAxes);
        GamepadConnected = false;
    }
}
