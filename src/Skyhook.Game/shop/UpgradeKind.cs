namespace Sources;

/// <summary>What an upgrade bought in the shop improves.</summary>
public enum UpgradeKind
{
    /// <summary>More health at the start of every stage.</summary>
    MaxHealth,

    /// <summary>The guns' shooting cycle plays faster: more shots a second.</summary>
    FireRate,

    /// <summary>Heavy rounds: every few shots one strikes twice as hard.</summary>
    Damage,

    /// <summary>More time to answer "Tap to Hook".</summary>
    HookWindow,
}
