using System.Globalization;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// How a binding reads on screen, in the current language: keys by the letter or word on them ("Space", "P", "F1",
/// "Esc"), mouse buttons by name ("Mouse left"), gamepad buttons by the labels of the common pads ("A", "RT",
/// "Start"), named as a pad's in lists ("Pad A"), the D-pad by its directions ("D-pad up").
/// </summary>
public static class BindingText
{
    /// <summary>Keys whose name is a word, said in the player's language.</summary>
    private static readonly HashSet<Key> WordKeys =
    [
        Key.Space, Key.Enter, Key.Escape, Key.Backspace, Key.Tab, Key.Delete, Key.Insert, Key.Home, Key.End,
        Key.PageUp, Key.PageDown, Key.Up, Key.Down, Key.Left, Key.Right, Key.CapsLock, Key.Backquote,
    ];

    private static readonly Dictionary<Key, string> SignKeys = new()
    {
        [Key.Apostrophe] = "'",
        [Key.Comma] = ",",
        [Key.Minus] = "-",
        [Key.Period] = ".",
        [Key.Slash] = "/",
        [Key.Semicolon] = ";",
        [Key.Equal] = "=",
        [Key.LeftBracket] = "[",
        [Key.Backslash] = "\\",
        [Key.RightBracket] = "]",
    };

    private static readonly Dictionary<GamepadButton, string> PadLabels = new()
    {
        [GamepadButton.RightFaceDown] = "A",
        [GamepadButton.RightFaceRight] = "B",
        [GamepadButton.RightFaceLeft] = "X",
        [GamepadButton.RightFaceUp] = "Y",
        [GamepadButton.LeftTrigger1] = "LB",
        [GamepadButton.RightTrigger1] = "RB",
        [GamepadButton.LeftTrigger2] = "LT",
        [GamepadButton.RightTrigger2] = "RT",
        [GamepadButton.LeftThumb] = "LS",
        [GamepadButton.RightThumb] = "RS",
        [GamepadButton.MiddleLeft] = "Back",
        [GamepadButton.Middle] = "Guide",
        [GamepadButton.MiddleRight] = "Start",
    };

    /// <summary>The binding as a prompt names it: a pad's button by its label alone ("Press A to hook").</summary>
    public static string Short(InputBinding binding) => binding.Kind switch
    {
        BindingKind.Key => KeyText(binding.Key),
        BindingKind.Mouse => Translate("binding_mouse_" + binding.Name["Mouse".Length..].ToLowerInvariant()),
        _ => PadLabels.TryGetValue(binding.PadButton, out var label) ? label : Translate("binding_pad_" + binding.PadButton.ToString().ToLowerInvariant()),
    };

    /// <summary>The binding as a list names it, a pad's button with the pad ("Pad A").</summary>
    public static string Full(InputBinding binding) =>
        binding.Kind == BindingKind.Gamepad && PadLabels.ContainsKey(binding.PadButton)
            ? string.Format(CultureInfo.InvariantCulture, Translate("binding_gamepad"), Short(binding))
            : Short(binding);

    /// <summary>An action's bindings as a list names them ("Space, Mouse left, Pad A, Pad RT"); "—" for none.</summary>
    public static string List(InputAction action)
    {
        var bindings = InputActions.Get(action);
        return bindings.Count == 0 ? "—" : string.Join(", ", bindings.Select(Full));
    }

    private static string KeyText(Key key)
    {
        if (WordKeys.Contains(key))
            return Translate("binding_key_" + key.ToString().ToLowerInvariant());
        if (SignKeys.TryGetValue(key, out var sign))
            return sign;
        return key switch
        {
            >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
            >= Key.Kp0 and <= Key.Kp9 => "Num " + (char)('0' + (key - Key.Kp0)),
            _ => key.ToString(),
        };
    }

    private static string Translate(string key) => Game.Localization.Translate(key);
}
