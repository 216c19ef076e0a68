namespace Skyhook.Engine;

/// <summary>
/// The canvases of one frame as flat draw commands in back-to-front order (canvas sort order, then the
/// hierarchy). Rectangles are in screen pixels with the origin at the bottom-left corner. Reused every frame.
/// </summary>
public sealed class UiDrawList
{
    public List<UiDrawCommand> Commands { get; } = new(512);

    public void Clear() => Commands.Clear();
}

public enum UiDrawKind
{
    Image,
    Text,
}

/// <summary>The shape a procedural sprite draws inside its rectangle.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
}

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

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
    public string? Text;
    /// <summary>Font size in pixels.</summary>
    public int FontSize;
    public TextAlignment Alignment;
}
