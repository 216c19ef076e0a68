using System.Globalization;

namespace Skyhook.Engine;

/// <summary>
/// The characters a text or a world label shows: a string, or a number written into a buffer that the renderer draws
/// from, so a number that changes during play makes no string; <see cref="Value"/> makes one only when read.
/// </summary>
internal sealed class ShownCharacters
{
    // Room for every digit and the sign of a long.
    private const int NumberLength = 20;

    private string _value = "";
    private char[]? _characters;
    private int _length;
    private bool _fromBuffer;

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

    public ReadOnlyMemory<char> Characters => _fromBuffer ? _characters.AsMemory(0, _length) : _value.AsMemory();

    /// <summary>A whole number in invariant digits between a prefix and a suffix, without allocating once the buffer has room.</summary>
    public void SetNumber(long number, string prefix, string suffix)
    {
        var buffer = Buffer(prefix.Length + NumberLength + suffix.Length);
        prefix.CopyTo(buffer);
        number.TryFormat(buffer.AsSpan(prefix.Length), out var digits, default, CultureInfo.InvariantCulture);
        suffix.CopyTo(buffer.AsSpan(prefix.Length + digits));
        _length = prefix.Length + digits + suffix.Length;
        _fromBuffer = true;
    }

    /// <summary>Shows what <paramref name="source"/> shows; a number is copied character by character, not made into a string.</summary>
    public void CopyFrom(ShownCharacters source)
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
