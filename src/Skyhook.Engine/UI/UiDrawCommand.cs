namespace Skyhook.Engine;

public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public float X;
    public float Y;
    public float Width;
    public float Height;
    /// <summary>Colour with the canvas groups' opacity already multiplied into alpha.</summary>
    public Color Color;
    public SpriteShape Shape;
    /// <summary>Corner radius in pixels for rounded rectangles.</summary>
    public float CornerRadius;
    public FillMethod Fill;
    /// <summary>0..1; only the filled part is drawn.</summary>
    public float FillAmount;
    /// <summary>Horizontal: 0 fills from the left, 1 from the right; vertical: 0 from the bottom, 1 from the top;
    /// radial: 0 starts at the top and runs clockwise, 1 counter-clockwise.</summary>
    public int FillOrigin;
    /// <summary>The characters of a text, read from the text itself (no string is made for a number).</summary>
    public ReadOnlyMemory<char> Text;
    /// <summary>Font size in pixels.</summary>
    public int FontSize;
    public TextAlignment Alignment;
    /// <summary>A text wider than its rectangle is drawn at a smaller size that fits.</summary>
    public bool ShrinkToFit;
    /// <summary>A ring's thickness in pixels, drawn inside its rectangle.</summary>
    public float LineWidth;
}
