using System.Text;

namespace Skyhook.Bench;

/// <summary>
/// Breaks a valid JSON text the ways a bad disk, a hand edit or a hostile file would: flipped and dropped bytes,
/// stray JSON punctuation, repeated or cut spans, numbers past every range, a byte order mark. Seeded, so a
/// run can be repeated exactly.
/// </summary>
internal sealed class TextMutator(int seed)
{
    private static readonly byte[] Punctuation = "{}[]\":,-.0123456789eE \\ntfu"u8.ToArray();

    private static readonly string[] Hostile =
    [
        "1e309", "-1e309", "1e30", "-1", "2147483648", "-2147483649", "99999999999999999999", "0.5", "NaN",
        "null", "true", "\"\"", "\"x\"", "[]", "{}", "[[[[[[[[[[[[[[[[", "\"\\ud800\"", "\"\u0000\"",
    ];

    private readonly Random _random = new(seed);

    public byte[] Mutate(byte[] text)
    {
        var bytes = new List<byte>(text);
        var steps = _random.Next(1, 5);
        for (var i = 0; i < steps; i++)
            Step(bytes);
        return [.. bytes];
    }

    private void Step(List<byte> bytes)
    {
        var at = bytes.Count == 0 ? 0 : _random.Next(bytes.Count);
        switch (_random.Next(8))
        {
            case 0 when bytes.Count > 0:
                bytes[at] ^= (byte)(1 << _random.Next(8));
                break;
            case 1 when bytes.Count > 0:
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, _random.Next(1, 16)));
                break;
            case 2:
                bytes.Insert(at, Punctuation[_random.Next(Punctuation.Length)]);
                break;
            case 3 when bytes.Count > 0:
                var length = Math.Min(bytes.Count - at, _random.Next(1, 64));
                bytes.InsertRange(_random.Next(bytes.Count), bytes.GetRange(at, length));
                break;
            case 4:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 5:
                bytes.InsertRange(0, Encoding.UTF8.Preamble.ToArray());
                break;
            default:
                ReplaceValue(bytes, at);
                break;
        }
    }

    /// <summary>Replaces the value after the next colon with a hostile one.</summary>
    private void ReplaceValue(List<byte> bytes, int from)
    {
        var colon = bytes.IndexOf((byte)':', from);
        if (colon < 0)
            return;
        var end = colon + 1;
        while (end < bytes.Count && bytes[end] is not ((byte)',' or (byte)'}' or (byte)']'))
            end++;
        bytes.RemoveRange(colon + 1, end - colon - 1);
        bytes.InsertRange(colon + 1, Encoding.UTF8.GetBytes(Hostile[_random.Next(Hostile.Length)]));
    }
}
