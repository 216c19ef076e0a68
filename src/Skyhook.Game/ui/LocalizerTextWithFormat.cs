namespace Sources;

/// <summary>Shows its key's translation as a format string filled with <see cref="Values"/> ({0}, {1}, ...).</summary>
public sealed class LocalizerTextWithFormat : LocalizerText
{
    public string[] Values { get; set; } = [];

    public override void OnLocalize() => Text.Value = Game.Localization.Translate(Key, Values);
}
