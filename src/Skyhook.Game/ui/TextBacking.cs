using Skyhook.Engine;

namespace Sources.UI;

/// <summary>
/// A plate drawn under a text that shows exactly while the text does, so code that only switches the text
/// (the hint) needs no change. It follows the text's visibility every frame.
/// </summary>
public sealed class TextBacking : Behaviour
{
    public Text Source { get; set; } = null!;

    private Image Own => field ??= GetComponent<Image>()!;

    protected override void LateUpdate() => Own.Enabled = Source.Enabled;
}
