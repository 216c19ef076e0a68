using Raylib_cs;
using Skyhook.Engine;
using EngineGamepadAxis = Skyhook.Engine.GamepadAxis;
using EngineGamepadButton = Skyhook.Engine.GamepadButton;

namespace Skyhook.Desktop;

/// <summary>
/// Fills the engine's gamepad slots from Raylib's each frame, so a pad plugged in or out during play is picked up or
/// let go of at once. Raylib's stick y grows downwards and its triggers rest at -1; the engine's stick y grows upwards
/// and its triggers rest at 0.
/// </summary>
internal static class RaylibGamepad
{
    private static readonly (EngineGamepadButton Engine, Raylib_cs.GamepadButton Raylib)[] Buttons =
        [.. Enum.GetValues<EngineGamepadButton>().Select(b => (b, Enum.Parse<Raylib_cs.GamepadButton>(b.ToString())))];

    public static void Feed()
    {
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            var connected = Raylib.IsGamepadAvailable(pad);
            InputFeed.SetGamepad(pad, connected);
            if (connected)
                FeedPad(pad);
        }
    }

    private static void FeedPad(int pad)
    {
        foreach (var (engine, raylib) in Buttons)
            InputFeed.SetGamepadButton(pad, engine, Raylib.IsGamepadButtonDown(pad, raylib));
        InputFeed.SetGamepadAxis(pad, EngineGamepadAxis.LeftX, Axis(pad, Raylib_cs.GamepadAxis.LeftX));
        InputFeed.SetGamepadAxis(pad, EngineGamepadAxis.LeftY, -Axis(pad, Raylib_cs.GamepadAxis.LeftY));
        InputFeed.SetGamepadAxis(pad, EngineGamepadAxis.RightX, Axis(pad, Raylib_cs.GamepadAxis.RightX));
        InputFeed.SetGamepadAxis(pad, EngineGamepadAxis.RightY, -Axis(pad, Raylib_cs.GamepadAxis.RightY));
        InputFeed.SetGamepadAxis(pad, EngineGamepadAxis.LeftTrigger, (Axis(pad, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) / 2f);
        InputFeed.SetGamepadAxis(pad, EngineGamepadAxis.RightTrigger, (Axis(pad, Raylib_cs.GamepadAxis.RightTrigger) + 1f) / 2f);
    }

    private static float Axis(int pad, Raylib_cs.GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
