namespace Sources;

/// <summary>The listener lists of one protocol, one per kind of listener.</summary>
internal static class ProtocolListeners<P>
    where P : struct, Enum
{
    static ProtocolListeners() => Translator.TrackRegistry(Clear);

    public static ListenerList<CustomEvent> Events { get; } = new();

    public static ListenerList<CustomSignal> Signals { get; } = new();

    public static ListenerList<CustomAnswerEvent> Answers { get; } = new();

    private static void Clear()
    {
        Events.Clear();
        Signals.Clear();
        Answers.Clear();
    }
}
