namespace Skyhook.Engine;

/// <summary>
/// The checksums of the replay format: CRC-8 (polynomial 0x07) after every record, so a record torn or overwritten in
/// the middle of a file is found at once, and CRC-32 (the zip polynomial) over the header.
/// </summary>
internal static class Checksums
{
    private static readonly byte[] Crc8Table = BuildCrc8();
    private static readonly uint[] Crc32Table = BuildCrc32();

    public static byte Crc8(ReadOnlySpan<byte> bytes)
    {
        byte crc = 0;
        foreach (var b in bytes)
            crc = Crc8Table[crc ^ b];
        return crc;
    }

    public static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xffffffffu;
        foreach (var b in bytes)
            crc = Crc32Table[(crc ^ b) & 0xff] ^ (crc >> 8);
        return ~crc;
    }

    /// <summary>Folds a 32-bit value into 16 bits, for the state check a frame carries.</summary>
    public static ushort Fold(uint value) => (ushort)(value ^ (value >> 16));

    /// <summary>One step of FNV-1a over a 32-bit value: cheap, and every bit of the value moves the result.</summary>
    public static uint Mix(uint hash, uint value)
    {
        for (var i = 0; i < 4; i++)
        {
            hash ^= (value >> (i * 8)) & 0xff;
            hash *= 16777619u;
        }
        return hash;
    }

    private static byte[] BuildCrc8()
    {
        var table = new byte[256];
        for (var i = 0; i < 256; i++)
        {
            var crc = (byte)i;
            for (var bit = 0; bit < 8; bit++)
                crc = (byte)((crc & 0x80) != 0 ? (crc << 1) ^ 0x07 : crc << 1);
            table[i] = crc;
        }
        return table;
    }

    private static uint[] BuildCrc32()
    {
        var table = new uint[256];
        for (var i = 0u; i < 256; i++)
        {
            var crc = i;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            table[i] = crc;
        }
        return table;
    }
}
