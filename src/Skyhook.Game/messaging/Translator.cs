using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The game's message bus. A message is a protocol code (a value of one of the protocol enums) and optional
/// data. Listeners subscribe per protocol, not per code, and pick the codes they care about. A message with
/// data reaches the protocol's event listeners, one without data its signal listeners; answer listeners are
/// only reached through <see cref="SendAnswers{P}"/>. Delivery is synchronous, in subscription order, and a
/// listener that throws ends the send with its exception reaching the sender. Listeners are typed, so a
/// method of the wrong shape fails to compile instead of being filed nowhere.
/// </summary>
public static partial class Translator
{
    private static readonly List<Action> RegistryClears = [];

    static Translator() => StaticReset.Register(RemoveAll);

    /// <summary>Drops every listener of every protocol.</summary>
    public static void RemoveAll()
    {
        foreach (var clear in RegistryClears)
            clear();
    }

    internal static void TrackRegistry(Action clear) => RegistryClears.Add(clear);

    /// <summary>Files the listener at the end of P's event list; null is ignored.</summary>
    public static void Add<P>(CustomEvent? listener)
        where P : struct, Enum
    {
        if (listener is not null)
            ProtocolListeners<P>.Events.Add(listener);
    }

    public static void Add<P>(CustomSignal? listener)
        where P : struct, Enum
    {
        if (listener is not null)
            ProtocolListeners<P>.Signals.Add(listener);
    }

    public static void Add<P>(CustomAnswerEvent? listener)
        where P : struct, Enum
    {
        if (listener is not null)
            ProtocolListeners<P>.Answers.Add(listener);
    }

    /// <summary>Removes the listener's last occurrence from P's event list, if it is there.</summary>
    public static void Remove<P>(CustomEvent? listener)
        where P : struct, Enum
    {
        if (listener is not null)
            ProtocolListeners<P>.Events.RemoveLast(listener);
    }

    /// <summary>Removes the listener's last occurrence from P's signal list, if it is there.</summary>
    public static void Remove<P>(CustomSignal? listener)
        where P : struct, Enum
    {
        if (listener is not null)
            ProtocolListeners<P>.Signals.RemoveLast(listener);
    }

    /// <summary>Removes the listener's first occurrence from P's answer list, if it is there.</summary>
    public static void Remove<P>(CustomAnswerEvent? listener)
        where P : struct, Enum
    {
        if (listener is not null)
            ProtocolListeners<P>.Answers.RemoveFirst(listener);
    }
}
