using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The game's one action as the tap zone, the idle state and the move state's waits read it: a finger, or any
/// binding of <see cref="InputAction.Tap"/>. Keys and gamepad buttons count wherever the pointer is; a finger or a
/// mouse button counts only over the tap zone (a press on a HUD button is that button's), anywhere when there is
/// no zone.
/// </summary>
public static class TapInput
{
    /// <summary>Something that taps is down, wherever it is.</summary>
    public static bool Down() => EngineInput.TouchCount > 0 || InputActions.Held(InputAction.Tap);

    /// <summary>A key or pad button of the tap is held, or a finger or a tap mouse button is down over the zone.</summary>
    public static bool HeldOn(CustomButton? zone)
    {
        if (EngineInput.TouchCount > 0 && OnZone(zone, EngineInput.GetTouch(0).Position))
            return true;
        return InputActions.Held(InputAction.Tap, BindingKind.Key | BindingKind.Gamepad)
            || (InputActions.Held(InputAction.Tap, BindingKind.Mouse) && OnZone(zone, EngineInput.MousePosition));
    }

    /// <summary>A fresh press this frame: a key or pad button of the tap, or a finger or a tap mouse button coming down over the zone.</summary>
    public static bool PressedOn(CustomButton? zone)
    {
        for (var i = 0; i < EngineInput.TouchCount; i++)
        {
            var touch = EngineInput.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && OnZone(zone, touch.Position))
                return true;
        }
        return KeyOrPadPressed() || MousePressedOn(zone);
    }

    /// <summary>A key (not as part of a shortcut) or a pad button of the tap went down this frame.</summary>
    public static bool KeyOrPadPressed() => InputActions.Pressed(InputAction.Tap, BindingKind.Key | BindingKind.Gamepad);

    /// <summary>A mouse button of the tap went down this frame with the pointer over the zone.</summary>
    public static bool MousePressedOn(CustomButton? zone) =>
        InputActions.Pressed(InputAction.Tap, BindingKind.Mouse) && OnZone(zone, EngineInput.MousePosition);

    private static bool OnZone(CustomButton? zone, Vector2 pixels) => zone is not { IsAlive: true } || zone.IsOnZone(pixels);
}
