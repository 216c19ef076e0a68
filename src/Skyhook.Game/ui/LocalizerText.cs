using Skyhook.Engine;

namespace Sources;

/// <summary>Shows the translation of its key in a text; the text of its own object unless another is given.</summary>
public class LocalizerText : Localizer
{
    private Text? _text;

    public Text Text
    {
        get => _text ??= GetComponent<Text>() ?? throw new InvalidOperationException($"{Name} localises a text but has none");
        set => _text = value;
    }

    public override void OnLocalize() => Text.Value = Game.Localization.Translate(Key);

    /// <summary>Shows a given text instead, until the next language change or enabling.</summary>
    public void Bind(string text) => Text.Value = text;
}
