namespace Sources;

/// <summary>
/// The listener lists of one protocol. Each list is an array replaced as a whole on every add or remove,
/// so a send walks the array it read when it began: listeners added or removed meanwhile take effect
/// from the next send, and sending allocates nothing. A null array means the protocol has no entry yet.
/// </summary>
internal static class ProtocolListeners<P>
    where P : struct, Enum
{
    static ProtocolListeners() => Translator.TrackRegistry(Clear);

    public static CustomEvent[]? Events { get; set; }

    public static CustomSignal[]? Signals { get; set; }

    public static CustomAnswerEvent[]? Answers { get; set; }

    private static void Clear()
    {
        Events = null;
        Signals = null;
        Answers = null;
    }
}
