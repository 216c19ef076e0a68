namespace Sources;

/// <summary>Why a stage was lost, as the rule that ended it saw it; the result screen tells the player.</summary>
public enum LossReason
{
    /// <summary>Ended from outside the stage's rules (a debug key, a test); the result screen names no reason.</summary>
    None = 0,

    /// <summary>A policeman got within reach of the player.</summary>
    Caught = 1,

    /// <summary>A bomb went off close to the player.</summary>
    Blast = 2,

    /// <summary>The player fell into the level's kill volume.</summary>
    Fell = 3,

    /// <summary>The shots took all of the player's health.</summary>
    OutOfHealth = 4,

    /// <summary>The boss got within reach of the player.</summary>
    CaughtByBoss = 5,
}
