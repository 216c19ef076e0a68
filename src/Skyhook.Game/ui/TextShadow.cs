using Skyhook.Engine;

namespace Sources.UI;

/// <summary>
/// A dark copy of a text drawn just under it, so white or red words stay readable over the light sky and
/// the pale roofs alike. It follows the source's words, size, alignment and visibility every frame, so code
/// that only knows the source text (the hint, the banner) needs no change.
/// </summary>
public sealed class TextShadow : Behaviour
{
    public Text Source { get; set; } = null!;

    private Text Own => field ??= GetComponent<Text>()!;

    protected override void LateUpdate()
    {
        var own = Own;
        own.CopyFrom(Source);
        own.FontSize = Source.FontSize;
        own.Alignment = Source.Alignment;
        own.Enabled = Source.Enabled;
    }
}
