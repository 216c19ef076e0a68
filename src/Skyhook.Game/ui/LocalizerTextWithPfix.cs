namespace Sources;

/// <summary>Shows the prefix, its key's translation and the postfix, with nothing between them.</summary>
public sealed class LocalizerTextWithPfix : LocalizerText
{
    public string Prefix { get; set; } = "";

    public string Postfix { get; set; } = "";

    public override void OnLocalize() => Text.Value = Prefix + Game.Localization.Translate(Key) + Postfix;
}
