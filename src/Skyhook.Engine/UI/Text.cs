using System.Globalization;

namespace Skyhook.Engine;

/// <summary>
/// A line or block of text in its rectangle. Not a raycast target unless asked, so labels do not eat taps.
/// A counter that changes during play (money) is set with <see cref="SetNumber"/>: its digits go into a buffer that
/// the renderer draws from, so no string is made per change; <see cref="Value"/> makes one only when read.
/// </summary>
public sealed class Text : Graphic
{
    // Room for every digit and the sign of a long.
    private const int NumberLength = 20;

    private int _fontSize = 32;
    private string _value = "";
    private char[]? _characters;
    private int _length;
    private bool _fromBuffer;

    /// <summary>The words shown; after <see cref="SetNumber"/>, that number's digits (made into a string on first read).</summary>
    public string Value
    {
        get
        {
            if (_fromBuffer)
            {
                _value = new string(_characters!, 0, _length);
                _fromBuffer = false;
            }
            return _value;
        }
        set
        {
            _value = value;
            _fromBuffer = false;
        }
    }

    /// <summary>What is drawn, without making a string.</summary>
    public ReadOnlyMemory<char> Characters => _fromBuffer ? _characters.AsMemory(0, _length) : _value.AsMemory();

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
    public void SetNumber(long number, string prefix = "", string suffix = "")
    {
        var buffer = Buffer(prefix.Length + NumberLength + suffix.Length);
        prefix.CopyTo(buffer);
        number.TryFormat(buffer.AsSpan(prefix.Length), out var digits, default, CultureInfo.InvariantCulture);
        suffix.CopyTo(buffer.AsSpan(prefix.Length + digits));
        _length = prefix.Length + digits + suffix.Length;
        _fromBuffer = true;
    }

    /// <summary>Shows what <paramref name="source"/> shows; a number is copied character by character, not made into a string.</summary>
    public void CopyFrom(Text source)
    {
        if (!source._fromBuffer)
        {
            Value = source._value;
            return;
        }
        var buffer = Buffer(source._length);
        source._characters.AsSpan(0, source._length).CopyTo(buffer);
        _length = source._length;
        _fromBuffer = true;
    }

    private char[] Buffer(int length)
    {
        if (_characters is null || _characters.Length < length)
            _characters = new char[Math.Max(length, NumberLength)];
        return _characters;
    }
}
