using System.Buffers.Binary;

namespace Skyhook.Engine;

/// <summary>
/// Reads the numbers a <see cref="RecordBuffer"/> wrote, from a span, moving along it. Every read says whether the
/// bytes were there and well formed, so a short or damaged record is found instead of read past.
/// </summary>
internal ref struct RecordSpan(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> _bytes = bytes;

    public int Position { get; private set; }

    public readonly bool AtEnd => Position >= _bytes.Length;

    public readonly ReadOnlySpan<byte> Rest => _bytes[Position..];

    public bool Byte(out byte value)
    {
        if (Position >= _bytes.Length)
        {
            value = 0;
            return false;
        }
        value = _bytes[Position++];
        return true;
    }

    public bool UInt(out ulong value)
    {
        value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            if (!Byte(out var b))
                return false;
            value |= (ulong)(b & 0x7f) << shift;
            if (b < 0x80)
                return true;
        }
        return false;
    }

    /// <summary>A variable-length whole number that must fit in <paramref name="max"/>.</summary>
    public bool Int32(out int value, int max = int.MaxValue)
    {
        var read = UInt(out var raw) && raw <= (ulong)max;
        value = read ? (int)raw : 0;
        return read;
    }

    public bool Int(out long value)
    {
        var read = UInt(out var raw);
        value = (long)(raw >> 1) ^ -(long)(raw & 1);
        return read;
    }

    public bool Float(out float value)
    {
        var read = Take(4, out var bytes);
        value = read ? BinaryPrimitives.ReadSingleLittleEndian(bytes) : 0f;
        return read;
    }

    public bool UInt16(out ushort value)
    {
        var read = Take(2, out var bytes);
        value = read ? BinaryPrimitives.ReadUInt16LittleEndian(bytes) : (ushort)0;
        return read;
    }

    public bool UInt32(out uint value)
    {
        var read = Take(4, out var bytes);
        value = read ? BinaryPrimitives.ReadUInt32LittleEndian(bytes) : 0u;
        return read;
    }

    public bool Take(int count, out ReadOnlySpan<byte> bytes)
    {
        if (count < 0 || count > _bytes.Length - Position)
        {
            bytes = default;
            return false;
        }
        bytes = _bytes.Slice(Position, count);
        Position += count;
        return true;
    }
}
