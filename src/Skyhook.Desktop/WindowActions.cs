using Raylib_cs;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>
/// The window layer's own actions (fullscreen, screenshot, console) as the player bound them, read straight from
/// Raylib before the game's input is filled. Whatever is bound to them is kept from the game, except while the
/// Controls page waits for a press to bind, and except the console's while the game has a console of its own: that
/// console holds play still, so the game takes its key as input, where a recording keeps it. The set of kept
/// bindings is made again only when the bindings or the console change.
/// </summary>
internal sealed class WindowActions
{
    private static readonly InputAction[] Own = [InputAction.Fullscreen, InputAction.Screenshot, InputAction.Console];

    private readonly HashSet<InputBinding> _withheld = [];
    private int _version = -1;
    private bool _gameConsole;

    /// <summary>Whether one of the action's bindings was pressed since the last frame; never while a binding is being chosen.</summary>
    public bool Pressed(InputAction action, KeyTaps taps)
    {
        if (InputActions.Capturing)
            return false;
        foreach (var binding in InputActions.Get(action))
        {
            var pressed = binding.Kind switch
            {
                BindingKind.Key => taps.WasPressed(RaylibInput.ToRaylib(binding.Key)),
                BindingKind.Mouse => (bool)Raylib.IsMouseButtonPressed((MouseButton)binding.MouseButton),
                _ => AnyPadPressed(binding.PadButton),
            };
            if (pressed)
                return true;
        }
        return false;
    }

    /// <summary>Whether the binding belongs to the window, so the game must not see it; while a binding is being chosen the game sees them all.</summary>
    public bool Withholds(InputBinding binding)
    {
        if (InputActions.Capturing)
            return false;
        if (_version != InputActions.Version || _gameConsole != GameConsoleHook.Installed)
        {
            _withheld.Clear();
            foreach (var action in Own)
            {
                if (action != InputAction.Console || !GameConsoleHook.Installed)
                    _withheld.UnionWith(InputActions.Get(action));
            }
            _version = InputActions.Version;
            _gameConsole = GameConsoleHook.Installed;
        }
        return _withheld.Contains(binding);
    }

    private static bool AnyPadPressed(Skyhook.Engine.GamepadButton button)
    {
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad) && Raylib.IsGamepadButtonPressed(pad, RaylibInput.ToRaylib(button)))
                return true;
        }
        return false;
    }
}
