namespace Sources;

public static partial class InputActions
{
    /// <summary>
    /// Sets the action's binding at <paramref name="slot"/> (its count adds one). A binding another action has is
    /// swapped: that action gets the binding this one gave up, or, when this one gave up none, goes without it. A
    /// binding the action has at another slot changes places with the one at <paramref name="slot"/>.
    /// </summary>
    public static BindResult Bind(InputAction action, int slot, InputBinding binding)
    {
        EnsureLoaded();
        var mine = Current[(int)action];
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(slot, mine.Count);
        if (Refusal(action, binding) is { } refused)
            return new BindResult(refused, action, binding);
        InputBinding? old = slot < mine.Count ? mine[slot] : null;
        if (old == binding)
            return new BindResult(BindOutcome.Unchanged, action, binding);

        var at = mine.IndexOf(binding);
        if (at >= 0)
        {
            if (old is null)
                return new BindResult(BindOutcome.Unchanged, action, binding);
            (mine[at], mine[slot]) = (old.Value, binding);
            Changed(action);
            return new BindResult(BindOutcome.Bound, action, binding);
        }
        if (old is null && mine.Count >= MaxBindings)
            return new BindResult(BindOutcome.Full, action, binding);

        var result = new BindResult(BindOutcome.Bound, action, binding);
        if (ActionOf(binding) is { } other)
        {
            var theirs = Current[(int)other];
            var index = theirs.IndexOf(binding);
            if (old is { } giveBack && Refusal(other, giveBack) is null)
            {
                theirs[index] = giveBack;
                result = result with { Outcome = BindOutcome.Swapped, Other = other, GivenBack = giveBack };
            }
            else if (other == InputAction.Tap && theirs.Count == 1)
            {
                return new BindResult(BindOutcome.LastTap, action, binding, other);
            }
            else
            {
                theirs.RemoveAt(index);
                result = result with { Outcome = BindOutcome.Moved, Other = other };
            }
            Changed(other);
        }
        if (old is null)
            mine.Add(binding);
        else
            mine[slot] = binding;
        Changed(action);
        return result;
    }

    /// <summary>Takes the binding at <paramref name="slot"/> off the action; the tap keeps its last one.</summary>
    public static BindResult Unbind(InputAction action, int slot)
    {
        EnsureLoaded();
        var mine = Current[(int)action];
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(slot, mine.Count);
        var binding = mine[slot];
        if (action == InputAction.Tap && mine.Count == 1)
            return new BindResult(BindOutcome.LastTap, action, binding);
        mine.RemoveAt(slot);
        Changed(action);
        return new BindResult(BindOutcome.Removed, action, binding);
    }

    /// <summary>Every action back to its defaults; the preferences forget the player's bindings.</summary>
    public static void ResetToDefaults()
    {
        EnsureLoaded();
        foreach (var action in AllActions)
        {
            Current[(int)action].Clear();
            Current[(int)action].AddRange(Defaults(action));
            Forget(action);
        }
        Version++;
    }

    private static void Changed(InputAction action)
    {
        Save(action);
        Version++;
    }
}
