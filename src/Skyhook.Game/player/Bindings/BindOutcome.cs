namespace Sources;

/// <summary>How a change of bindings went; the refusals leave every binding as it was.</summary>
public enum BindOutcome
{
    /// <summary>The binding is set.</summary>
    Bound,

    /// <summary>The binding was another action's: that action now has the binding it replaced.</summary>
    Swapped,

    /// <summary>The binding was another action's and moved over; that action goes without it.</summary>
    Moved,

    /// <summary>The binding is gone from the action.</summary>
    Removed,

    /// <summary>Nothing to do: the action already has it there.</summary>
    Unchanged,

    /// <summary>Refused: Shift, Ctrl, Alt and Super are not bound alone.</summary>
    Modifier,

    /// <summary>Refused: Escape is the back key and can only pause.</summary>
    BackKey,

    /// <summary>Refused: the tap would be left with nothing to press.</summary>
    LastTap,

    /// <summary>Refused: the action has as many bindings as it can take.</summary>
    Full,
}
