namespace Sources;

/// <summary>Bus listener for messages that carry data.</summary>
public delegate void CustomEvent(object codeEvent, object data);
