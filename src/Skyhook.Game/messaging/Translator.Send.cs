namespace Sources;

public static partial class Translator
{
    /// <summary>With data, calls P's event listeners with (code, data); without, P's signal listeners with (code). False is data.</summary>
    public static void Send<P>(object code, object? data = null)
        where P : struct, Enum
    {
        if (data is null)
            SendSignal<P>(code);
        else
            SendEvent<P>(code, data);
    }

    /// <summary>A signal with the code's shared box: allocates nothing.</summary>
    public static void Send<P>(P code)
        where P : struct, Enum => SendSignal<P>(ProtocolCode<P>.Box(code));

    public static void Send<P>(P code, int data)
        where P : struct, Enum => SendEvent<P>(ProtocolCode<P>.Box(code), MessageData.Of(data));

    public static void Send<P>(P code, float data)
        where P : struct, Enum => SendEvent<P>(ProtocolCode<P>.Box(code), MessageData.Of(data));

    public static void Send<P>(P code, bool data)
        where P : struct, Enum => SendEvent<P>(ProtocolCode<P>.Box(code), MessageData.Of(data));

    /// <summary>Asks P's answer listeners in order; one answer per listener, empty when there are none.</summary>
    public static object?[] SendAnswers<P>(object code, object data)
        where P : struct, Enum => SendAnswerEvent<P>(code, data);

    /// <summary>
    /// The first answer as a V, or V's default (null for references) when nobody answers or the first answer
    /// is null. A first answer of another type throws <see cref="InvalidCastException"/>.
    /// </summary>
    public static V? SendOneAnswer<P, V>(object code, object data)
        where P : struct, Enum
    {
        var answers = SendAnswerEvent<P>(code, data);
        return answers.Length == 0 || answers[0] is null ? default : (V)answers[0]!;
    }

    private static void SendEvent<P>(object code, object data)
        where P : struct, Enum
    {
        var list = ProtocolListeners<P>.Events;
        var listeners = list.BeginSend();
        try
        {
            for (var i = 0; i < listeners.Count; i++)
                listeners.Items[i](code, data);
        }
        finally
        {
            list.EndSend(listeners);
        }
    }

    private static void SendSignal<P>(object code)
        where P : struct, Enum
    {
        var list = ProtocolListeners<P>.Signals;
        var listeners = list.BeginSend();
        try
        {
            for (var i = 0; i < listeners.Count; i++)
                listeners.Items[i](code);
        }
        finally
        {
            list.EndSend(listeners);
        }
    }

    private static object?[] SendAnswerEvent<P>(object code, object data)
        where P : struct, Enum
    {
        var list = ProtocolListeners<P>.Answers;
        var listeners = list.BeginSend();
        try
        {
            if (listeners.Count == 0)
                return [];
            var answers = new object?[listeners.Count];
            for (var i = 0; i < listeners.Count; i++)
                answers[i] = listeners.Items[i](code, data);
            return answers;
        }
        finally
        {
            list.EndSend(listeners);
        }
    }
}
