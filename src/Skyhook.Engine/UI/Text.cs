namespace Skyhook.Engine;

/// <summary>
/// A line or block of text in its rectangle. Not a raycast target unless asked, so labels do not eat taps.
/// A counter that changes during play (money) is set with <see cref="SetNumber"/>: its digits go into a buffer that
/// the renderer draws from, so no string is made per change; <see cref="Value"/> makes one only when read.
/// </summary>
public sealed class Text : Graphic
{
    private readonly ShownCharacters _shown = new();
    private int _fontSize = 32;

    /// <summary>The words shown; after <see cref="SetNumber"/>, that number's digits (made into a string on first read).</summary>
    public string Value
    {
        get => _shown.Value;
        set => _shown.Value = value;
    }

    /// <summary>What is drawn, without making a string.</summary>
    public ReadOnlyMemory<char> Characters => _shown.Characters;

    /// <summary>Font size in canvas units (scaled with the canvas into pixels); at least 1.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(1, value);
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Drawn smaller when its words are wider than its rectangle (a prompt that names a long key), never larger.</summary>
    public bool ShrinkToFit { get; set; }

    public override bool RaycastTarget { get; set; }

    /// <summary>
    /// Shows a whole number in invariant digits ("12345", "-7"), between an optional prefix and suffix ("+12  ×2"),
    /// without allocating once the text's buffer has room for it.
    /// </summary>
    public void SetNumber(long number, string prefix = "", string suffix = "") => _shown.SetNumber(number, prefix, suffix);

    /// <summary>Shows what <paramref name="source"/> shows; a number is copied character by character, not made into a string.</summary>
    public void CopyFrom(Text source) => _shown.CopyFrom(source._shown);
}
