using Skyhook.Engine;

namespace Sources;

public static partial class InputActions
{
    private static readonly InputBinding[][] DefaultBindings =
    [
        [InputBinding.Of(Key.Space), InputBinding.Mouse(0), InputBinding.Of(GamepadButton.RightFaceDown), InputBinding.Of(GamepadButton.RightTrigger2)],
        [InputBinding.Of(Key.Escape), InputBinding.Of(GamepadButton.MiddleRight)],
        [InputBinding.Of(Key.F1), InputBinding.Of(GamepadButton.MiddleLeft)],
        [InputBinding.Of(Key.F11)],
        [InputBinding.Of(Key.F12)],
        [InputBinding.Of(Key.Backquote)],
    ];

    /// <summary>
    /// What an action answers to until the player changes it: the tap is Space, the left mouse button, the pad's A
    /// and its right trigger; pause is Escape and the pad's Start; the controls overlay F1 and the pad's Back.
    /// </summary>
    public static IReadOnlyList<InputBinding> Defaults(InputAction action) => DefaultBindings[(int)action];

    /// <summary>Whether the binding may be the action's at all: modifiers never are, Escape only for pausing.</summary>
    private static BindOutcome? Refusal(InputAction action, InputBinding binding)
    {
        if (binding.IsModifier)
            return BindOutcome.Modifier;
        if (binding == InputBinding.Of(Key.Escape) && action != InputAction.Pause)
            return BindOutcome.BackKey;
        return null;
    }
}
