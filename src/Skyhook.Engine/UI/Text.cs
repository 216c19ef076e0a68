namespace Skyhook.Engine;

/// <summary>A line or block of text in its rectangle. Not a raycast target unless asked, so labels do not eat taps.</summary>
public sealed class Text : Graphic
{
    private int _fontSize = 32;

    public string Value { get; set; } = "";

    /// <summary>Font size in canvas units (scaled with the canvas into pixels); at least 1.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(1, value);
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    public override bool RaycastTarget { get; set; }
}
