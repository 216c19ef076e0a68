using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The HUD's prompts, worded for the device the player used last: with the mouse (or a finger) "Click or press Space
/// to start", "Tap to Hook" and "Hold to Shoot"; with the keyboard "Press Space to hook" and "Hold Space to shoot";
/// with a gamepad "Press A to start", "Press A to hook". The buttons named are the tap's own bindings.
/// </summary>
public static class InputPrompt
{
    public const string StartKey = "ui_tutorial";
    public const string StartPressKey = "ui_tutorial_press";
    public const string StartClickKey = "ui_tutorial_click";
    public const string HookPressKey = "ui_hint_hook_press";
    public const string ShootHoldKey = "hint_shoot_hold";

    /// <summary>Changes whenever a prompt would read otherwise (another device, other bindings); the language is told apart by its own event.</summary>
    public static int Version => InputActions.Version * 8 + (int)Device;

    public static string Start()
    {
        if (Device == InputDevice.Gamepad && Pad is { } pad)
            return Game.Localization.Translate(StartPressKey, BindingText.Short(pad));
        var key = InputActions.First(InputAction.Tap, BindingKind.Key);
        var mouse = InputActions.First(InputAction.Tap, BindingKind.Mouse);
        return (key, mouse) switch
        {
            ({ } k, { }) => Game.Localization.Translate(StartKey, BindingText.Short(k)),
            ({ } k, null) => Game.Localization.Translate(StartPressKey, BindingText.Short(k)),
            _ => Game.Localization.Translate(StartClickKey),
        };
    }

    public static string Hook() => Button() is { } button
        ? Game.Localization.Translate(HookPressKey, BindingText.Short(button))
        : Game.Localization.Translate(ScreenGame.HookHintKey);

    public static string Shoot() => Button() is { } button
        ? Game.Localization.Translate(ShootHoldKey, BindingText.Short(button))
        : Game.Localization.Translate(ScreenGame.ShootHintKey);

    /// <summary>The pad's button or the key to name, for the device in use; none when the mouse or a finger plays.</summary>
    private static InputBinding? Button() => Device switch
    {
        InputDevice.Gamepad => Pad ?? InputActions.First(InputAction.Tap, BindingKind.Key),
        InputDevice.Keyboard => InputActions.First(InputAction.Tap, BindingKind.Key),
        _ => null,
    };

    private static InputBinding? Pad => InputActions.First(InputAction.Tap, BindingKind.Gamepad);

    private static InputDevice Device => Input.LastDevice;
}
