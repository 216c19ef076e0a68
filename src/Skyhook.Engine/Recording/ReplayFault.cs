namespace Skyhook.Engine;

/// <summary>Why a file cannot be replayed.</summary>
public enum ReplayFault
{
    /// <summary>The file is missing or the system refused to read it.</summary>
    Unreadable,

    /// <summary>The file does not start as a replay does: another kind of file, or garbage.</summary>
    NotAReplay,

    /// <summary>A replay from another version of the game, whose play may differ from this one's.</summary>
    OtherVersion,

    /// <summary>A replay with a broken record before its end: overwritten, torn in the middle or spliced.</summary>
    Damaged,
}
