using Skyhook.Engine;

namespace Sources;

/// <summary>
/// How the bindings are kept: "input_tap", "input_pause", ... in the preferences, each the action's bindings by
/// name, comma-separated ("Space,MouseLeft,GamepadRightFaceDown"). A value that cannot be used (an unknown name, a
/// modifier, Escape outside pause, no tap at all) is one warning, and that action keeps its defaults; a binding
/// that an earlier action has already is dropped with a warning, so no press does two things.
/// </summary>
public static partial class InputActions
{
    public const string PrefsKeyPrefix = "input_";

    // A value no binding list can be: read back when the key holds a number instead of a text.
    private const string NotText = "\u0000";

    public static string PrefsKey(InputAction action) => PrefsKeyPrefix + action.ToString().ToLowerInvariant();

    /// <summary>The bindings as kept: their names, comma-separated.</summary>
    public static string Format(IEnumerable<InputBinding> bindings) => string.Join(",", bindings.Select(b => b.Name));

    private static void Load()
    {
        var kept = new bool[AllActions.Length];
        foreach (var action in AllActions)
        {
            var list = Current[(int)action];
            list.Clear();
            var key = PrefsKey(action);
            if (!Preferences.HasKey(key))
                continue;
            if (Read(action, key, list, kept) is { } problem)
            {
                Log.Warning($"preferences.json: {key} {problem}; {action} keeps its defaults ({Format(Defaults(action))})");
                list.Clear();
                continue;
            }
            kept[(int)action] = true;
        }
        foreach (var action in AllActions)
        {
            if (kept[(int)action])
                continue;
            // A kept list wins over another action's defaults: a player who put the pause on F1 does not also open
            // the controls with it.
            foreach (var binding in Defaults(action))
            {
                if (KeptBy(binding, kept, AllActions.Length) is null)
                    Current[(int)action].Add(binding);
            }
        }
        Version++;
    }

    /// <summary>Reads one kept list into <paramref name="list"/>; what is wrong with it, or null.</summary>
    private static string? Read(InputAction action, string key, List<InputBinding> list, bool[] kept)
    {
        var value = Preferences.GetString(key, NotText);
        if (value == NotText)
            return "is not a text";
        foreach (var part in value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!InputBinding.TryParse(part, out var binding))
                return $"names \"{part}\", which is no key, mouse button or gamepad button (names as Raylib-cs spells them: Space, P, F1, MouseLeft, GamepadRightFaceDown)";
            switch (Refusal(action, binding))
            {
                case BindOutcome.Modifier:
                    return $"names {part}, a modifier key, which is never bound alone";
                case BindOutcome.BackKey:
                    return "names Escape, the back key, which only pauses";
            }
            if (list.Contains(binding))
                continue;
            if (list.Count == MaxBindings)
                return $"names more than {MaxBindings} bindings";
            if (KeptBy(binding, kept, (int)action) is { } earlier)
            {
                Log.Warning($"preferences.json: {key} names {binding.Name}, which {earlier} has already; {action} goes without it");
                continue;
            }
            list.Add(binding);
        }
        return action == InputAction.Tap && list.Count == 0 ? "names nothing to tap with" : null;
    }

    /// <summary>The action among the first <paramref name="count"/> whose kept list has the binding.</summary>
    private static InputAction? KeptBy(InputBinding binding, bool[] kept, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (kept[i] && Current[i].Contains(binding))
                return (InputAction)i;
        }
        return null;
    }

    private static void Save(InputAction action) => Preferences.SetString(PrefsKey(action), Format(Current[(int)action]));

    private static void Forget(InputAction action) => Preferences.DeleteKey(PrefsKey(action));
}
