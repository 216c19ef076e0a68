namespace Sources;

/// <summary>Bus listener for messages without data.</summary>
public delegate void CustomSignal(object codeEvent);
