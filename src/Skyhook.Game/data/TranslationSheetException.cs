namespace Sources;

/// <summary>A translation sheet that cannot be used, or cannot be fetched; the message is one line that says why.</summary>
public sealed class TranslationSheetException(string message) : Exception(message);
