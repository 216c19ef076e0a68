namespace Skyhook.Engine;

/// <summary>Walks the records of a span laid out as a recording writes them: length, body, CRC-8.</summary>
internal static class ReplayRecords
{
    /// <summary>Longer bodies are garbage: the largest record the game writes is an analytics line.</summary>
    public const int MaxBodyLength = 1 << 20;

    /// <summary>How a record at the start of a span reads.</summary>
    public enum Read
    {
        Whole,

        /// <summary>The span ends inside the record.</summary>
        CutShort,

        /// <summary>The record's length or checksum is wrong.</summary>
        Broken,
    }

    /// <summary>Reads the record at the start of <paramref name="bytes"/>: its body and its whole length.</summary>
    public static Read Next(ReadOnlySpan<byte> bytes, out int bodyOffset, out int bodyLength, out int recordLength)
    {
        bodyOffset = bodyLength = recordLength = 0;
        var span = new RecordSpan(bytes);
        if (!span.UInt(out var length))
            return bytes.Length < 10 ? Read.CutShort : Read.Broken;
        if (length is 0 or > MaxBodyLength)
            return Read.Broken;
        bodyOffset = span.Position;
        bodyLength = (int)length;
        recordLength = bodyOffset + bodyLength + 1;
        if (recordLength > bytes.Length)
            return Read.CutShort;
        var body = bytes.Slice(bodyOffset, bodyLength);
        return Checksums.Crc8(body) == bytes[recordLength - 1] ? Read.Whole : Read.Broken;
    }

    /// <summary>The bodies of the whole records of a group, in order (a group a recording wrote is always whole).</summary>
    public static List<(int Offset, int Length)> Bodies(ReadOnlySpan<byte> group)
    {
        var bodies = new List<(int, int)>();
        var at = 0;
        while (at < group.Length && Next(group[at..], out var offset, out var length, out var size) == Read.Whole)
        {
            bodies.Add((at + offset, length));
            at += size;
        }
        return bodies;
    }
}
