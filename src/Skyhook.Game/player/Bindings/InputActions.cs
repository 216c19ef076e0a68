using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The action map: which keys, mouse buttons and gamepad buttons each <see cref="InputAction"/> answers to, read
/// from the preferences on first use and kept there on every change. The tap zone, the idle state, the move
/// state's waits, the window keys and the menus ask it what was pressed; reading it allocates nothing. A key pressed
/// while Ctrl, Alt or Super is held is a shortcut, not a press of its action.
/// </summary>
public static partial class InputActions
{
    /// <summary>How many bindings one action takes.</summary>
    public const int MaxBindings = 4;

    private static readonly InputAction[] AllActions = Enum.GetValues<InputAction>();
    private static readonly List<InputBinding>[] Current = [.. AllActions.Select(_ => new List<InputBinding>(MaxBindings))];
    private static bool _loaded;

    static InputActions() => StaticReset.Register(Reset);

    /// <summary>Every action, in the order the Controls page lists them.</summary>
    public static IReadOnlyList<InputAction> Actions => AllActions;

    /// <summary>Counts changes, so whoever shows bindings knows when to show them again.</summary>
    public static int Version { get; private set; }

    /// <summary>
    /// Set while the Controls page waits for the press that becomes a binding: no action reads as pressed then (the
    /// back key neither), so that press does nothing else.
    /// </summary>
    public static bool Capturing { get; set; }

    public static IReadOnlyList<InputBinding> Get(InputAction action)
    {
        EnsureLoaded();
        return Current[(int)action];
    }

    /// <summary>The action that has the binding, if any.</summary>
    public static InputAction? ActionOf(InputBinding binding)
    {
        EnsureLoaded();
        foreach (var action in AllActions)
        {
            if (Current[(int)action].Contains(binding))
                return action;
        }
        return null;
    }

    /// <summary>The action's first binding of that kind, as prompts name it; null when it has none.</summary>
    public static InputBinding? First(InputAction action, BindingKind kind)
    {
        foreach (var binding in Get(action))
        {
            if ((binding.Kind & kind) != 0)
                return binding;
        }
        return null;
    }

    /// <summary>Whether any of the action's bindings of those kinds is held.</summary>
    public static bool Held(InputAction action, BindingKind kinds = BindingKind.Any)
    {
        var bindings = Get(action);
        for (var i = 0; i < bindings.Count; i++)
        {
            if ((bindings[i].Kind & kinds) != 0 && bindings[i].IsHeld)
                return true;
        }
        return false;
    }

    /// <summary>Whether one of the action's bindings of those kinds went down this frame (a key not as part of a shortcut).</summary>
    public static bool Pressed(InputAction action, BindingKind kinds = BindingKind.Any)
    {
        if (Capturing)
            return false;
        var bindings = Get(action);
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if ((binding.Kind & kinds) == 0 || !binding.WentDown)
                continue;
            if (binding.Kind != BindingKind.Key || !Input.ShortcutModifierHeld)
                return true;
        }
        return false;
    }

    /// <summary>Whether the action was held in the last frame and none of its bindings is held now.</summary>
    public static bool Released(InputAction action)
    {
        var bindings = Get(action);
        var was = false;
        for (var i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].IsHeld)
                return false;
            was |= bindings[i].WasHeld;
        }
        return was;
    }

    private static void EnsureLoaded()
    {
        if (_loaded)
            return;
        _loaded = true;
        Load();
    }

    private static void Reset()
    {
        _loaded = false;
        Capturing = false;
        foreach (var list in Current)
            list.Clear();
        Version = 0;
    }
}
