namespace Sources;

/// <summary>
/// Shows its key's translation as a format string filled with <see cref="Values"/> ({0}, {1}, ...). For UI
/// templates whose text has fixed values to fill in; the shipped ones fill theirs in code (with
/// <see cref="TextFormat"/>), so none carries it.
/// </summary>
public sealed class LocalizerTextWithFormat : LocalizerText
{
    public string[] Values { get; set; } = [];

    public override void OnLocalize() => Text.Value = Game.Localization.Translate(Key, Values);
}
