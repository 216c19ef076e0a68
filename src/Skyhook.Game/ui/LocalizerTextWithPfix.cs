namespace Sources;

/// <summary>
/// Shows the prefix, its key's translation and the postfix, with nothing between them. For UI templates whose
/// translated text sits between fixed marks; no shipped template needs it.
/// </summary>
public sealed class LocalizerTextWithPfix : LocalizerText
{
    public string Prefix { get; set; } = "";

    public string Postfix { get; set; } = "";

    public override void OnLocalize() => Text.Value = Prefix + Game.Localization.Translate(Key) + Postfix;
}
