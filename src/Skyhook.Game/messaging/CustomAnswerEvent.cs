namespace Sources;

/// <summary>Bus listener that answers a question; the answer may be null.</summary>
public delegate object? CustomAnswerEvent(object codeEvent, object data);
