namespace Sources;

/// <summary>How a choice in the shop ended.</summary>
public enum Purchase
{
    /// <summary>Paid for: the coins are gone and the profile has it.</summary>
    Bought,

    /// <summary>A look already owned, now worn; nothing was paid.</summary>
    Worn,

    /// <summary>Not enough coins; nothing changed.</summary>
    TooDear,

    /// <summary>The upgrade is at its last level; nothing changed.</summary>
    Maxed,
}
