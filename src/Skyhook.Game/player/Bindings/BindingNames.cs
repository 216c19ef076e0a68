using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The names bindings are kept under: Raylib-cs's <c>KeyboardKey</c> names for keys ("Space", "P", "F1",
/// "Grave", "Zero"), "Mouse" and its <c>MouseButton</c> names ("MouseLeft"), "Gamepad" and its
/// <c>GamepadButton</c> names ("GamepadRightFaceDown"). The engine calls a few keys otherwise (its Backquote is
/// "Grave", its Digit0 "Zero").
/// </summary>
public static class BindingNames
{
    private static readonly string[] MouseNames = ["MouseLeft", "MouseRight", "MouseMiddle", "MouseSide", "MouseExtra", "MouseForward", "MouseBack"];
    private static readonly string[] Digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
    private static readonly Dictionary<Key, string> KeyNames = BuildKeyNames();
    private static readonly Dictionary<GamepadButton, string> PadNames =
        Enum.GetValues<GamepadButton>().ToDictionary(b => b, b => "Gamepad" + b);
    private static readonly Dictionary<string, InputBinding> ByName = BuildIndex();

    /// <summary>Every name a binding can have.</summary>
    public static IEnumerable<string> All => ByName.Keys;

    /// <summary>The kept name of a key; every key but <see cref="Key.None"/> has one.</summary>
    public static string KeyName(Key key) => KeyNames[key];

    public static string NameOf(InputBinding binding) => binding.Kind switch
    {
        BindingKind.Key => KeyNames.GetValueOrDefault(binding.Key, "None"),
        BindingKind.Mouse => binding.Code is >= 0 and < Input.MouseButtons ? MouseNames[binding.Code] : "Mouse" + binding.Code,
        _ => PadNames.GetValueOrDefault(binding.PadButton, "Gamepad" + binding.Code),
    };

    public static bool TryParse(string name, out InputBinding binding) => ByName.TryGetValue(name.Trim(), out binding);

    private static Dictionary<Key, string> BuildKeyNames()
    {
        var names = new Dictionary<Key, string>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
                continue;
            names[key] = key switch
            {
                Key.Backquote => "Grave",
                >= Key.Digit0 and <= Key.Digit9 => Digits[key - Key.Digit0],
                _ => key.ToString(),
            };
        }
        return names;
    }

    private static Dictionary<string, InputBinding> BuildIndex()
    {
        var index = new Dictionary<string, InputBinding>(StringComparer.OrdinalIgnoreCase);
        foreach (var (key, name) in KeyNames)
            index[name] = InputBinding.Of(key);
        for (var i = 0; i < MouseNames.Length; i++)
            index[MouseNames[i]] = InputBinding.Mouse(i);
        foreach (var (button, name) in PadNames)
            index[name] = InputBinding.Of(button);
        return index;
    }
}
