namespace Sources;

/// <summary>What reading a saved file ("session.json", "profile.json") found, and so what the game may do with the file.</summary>
public enum SaveFileRead
{
    /// <summary>The file was read whole, or there was none (or none worth keeping): saves go ahead as usual.</summary>
    Read,

    /// <summary>Some fields did not fit and were left at their defaults; the file was copied aside and should be rewritten now.</summary>
    Repaired,

    /// <summary>The file may not be read: it is left alone and must not be written over.</summary>
    Refused,
}
