using Raylib_cs;
using Skyhook.Engine;
using EngineGamepadAxis = Skyhook.Engine.GamepadAxis;
using EngineGamepadButton = Skyhook.Engine.GamepadButton;

namespace Skyhook.Desktop;

/// <summary>
/// Fills the engine's gamepad from the first gamepad Raylib finds, each frame, so one plugged in or out during play is
/// picked up or let go of at once. Raylib's stick y grows downwards and its triggers rest at -1; the engine's stick y
/// grows upwards and its triggers rest at 0.
/// </summary>
internal static class RaylibGamepad
{
    private const int Slots = 4;

    private static readonly (EngineGamepadButton Engine, Raylib_cs.GamepadButton Raylib)[] Buttons =
        [.. Enum.GetValues<EngineGamepadButton>().Select(b => (b, Enum.Parse<Raylib_cs.GamepadButton>(b.ToString())))];

    public static void Feed()
    {
        var pad = FirstAvailable();
        InputFeed.SetGamepadConnected(pad >= 0);
        if (pad < 0)
            return;
        foreach (var (engine, raylib) in Buttons)
            InputFeed.SetGamepadButton(engine, Raylib.IsGamepadButtonDown(pad, raylib));
        InputFeed.SetGamepadAxis(EngineGamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftX));
        InputFeed.SetGamepadAxis(EngineGamepadAxis.LeftY, -Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftY));
        InputFeed.SetGamepadAxis(EngineGamepadAxis.RightX, Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightX));
        InputFeed.SetGamepadAxis(EngineGamepadAxis.RightY, -Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightY));
        InputFeed.SetGamepadAxis(EngineGamepadAxis.LeftTrigger, Trigger(Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftTrigger)));
        InputFeed.SetGamepadAxis(EngineGamepadAxis.RightTrigger, Trigger(Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightTrigger)));
    }

    private static int FirstAvailable()
    {
        for (var i = 0; i < Slots; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
                return i;
        }
        return -1;
    }

    private static float Trigger(float raylib) => (raylib + 1f) / 2f;
}
