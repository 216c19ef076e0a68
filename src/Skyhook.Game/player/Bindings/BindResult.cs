namespace Sources;

/// <summary>
/// What a change of bindings did: the action and binding asked for, and for a swap or a move the other action and
/// what it got back.
/// </summary>
public readonly record struct BindResult(BindOutcome Outcome, InputAction Action, InputBinding Binding, InputAction? Other = null, InputBinding? GivenBack = null)
{
    /// <summary>Whether the bindings changed.</summary>
    public bool Changed => Outcome is BindOutcome.Bound or BindOutcome.Swapped or BindOutcome.Moved or BindOutcome.Removed;
}
