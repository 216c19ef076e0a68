using Skyhook.Engine;

namespace Sources;

/// <summary>One entry of the settings window's language row: the button that picks a table, and its face.</summary>
public sealed record LanguageChoice(DataTranslation Table, Button Button, Image Face);
