namespace Skyhook.Engine;

/// <summary>A procedural sprite in a colour, optionally drawn only in part (a bar or a dial) by its fill.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite Sprite { get; set; } = Sprite.Rectangle;

    public override bool RaycastTarget { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>The drawn fraction, kept within 0..1; a value that is not a number reads as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 clockwise from the top, 1 counter-clockwise.</summary>
    public int FillOrigin { get; set; }
}
