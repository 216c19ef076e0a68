using System.Buffers;
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Skyhook.Engine;

/// <summary>
/// The start of a replay file: what a run began from, so that a replay can begin from the same. The game's version,
/// the time it started, the random generator's seed and state, the data folder's files as they were (the saved
/// progress and the preferences), the environment variables that change what the game shows, and the host's
/// switches (autoplay, playground, headless). On disk: the magic bytes, the format number, the length of a JSON
/// object, the object, and its CRC-32, so that a replay says at once that it is not one, or not of this version.
/// </summary>
public sealed class ReplayHeader
{
    /// <summary>The first bytes of every replay file.</summary>
    public static ReadOnlySpan<byte> Magic => "SKYHOOK-REPLAY"u8;

    /// <summary>The layout of the records; a file of another layout is refused as from another version.</summary>
    public const byte Format = 1;

    /// <summary>A header is far smaller; a larger length is garbage, not a header to allocate for.</summary>
    private const int MaxJsonBytes = 16 << 20;

    public required string GameVersion { get; init; }

    /// <summary>When the run started, in UTC.</summary>
    public required DateTime Created { get; init; }

    public int Seed { get; init; }

    /// <summary>The random generator's state as the run's first frame began.</summary>
    internal (uint S0, uint S1, uint S2, uint S3) RandState { get; init; }

    public IReadOnlyList<ReplayStartFile> Files { get; init; } = [];

    /// <summary>Environment variables the game reads (the locale), with their values; a missing one was not set.</summary>
    public IReadOnlyDictionary<string, string> Environment { get; init; } = new Dictionary<string, string>();

    /// <summary>The host's switches for the run: "autoplay", "playground", "headless", ...</summary>
    public IReadOnlyDictionary<string, bool> Switches { get; init; } = new Dictionary<string, bool>();

    public bool Switch(string name) => Switches.TryGetValue(name, out var on) && on;

    public ReplayStartFile? File(string name) => Files.FirstOrDefault(file => file.Name == name);

    /// <summary>The header as it starts a file.</summary>
    public byte[] ToBytes()
    {
        var json = new ArrayBufferWriter<byte>(1024);
        using (var writer = new Utf8JsonWriter(json))
        {
            writer.WriteStartObject();
            writer.WriteString("version", GameVersion);
            writer.WriteString("created", Created.ToUniversalTime());
            writer.WriteNumber("seed", Seed);
            writer.WriteStartArray("rand");
            foreach (var word in (ReadOnlySpan<uint>)[RandState.S0, RandState.S1, RandState.S2, RandState.S3])
                writer.WriteNumberValue(word);
            writer.WriteEndArray();
            writer.WriteStartObject("switches");
            foreach (var (name, on) in Switches.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                writer.WriteBoolean(name, on);
            writer.WriteEndObject();
            writer.WriteStartObject("environment");
            foreach (var (name, value) in Environment.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                writer.WriteString(name, value);
            writer.WriteEndObject();
            writer.WriteStartArray("files");
            foreach (var file in Files)
                WriteFile(writer, file);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        var bytes = new byte[Magic.Length + 1 + 4 + json.WrittenCount + 4];
        Magic.CopyTo(bytes);
        bytes[Magic.Length] = Format;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(Magic.Length + 1), json.WrittenCount);
        json.WrittenSpan.CopyTo(bytes.AsSpan(Magic.Length + 5));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4), Checksums.Crc32(json.WrittenSpan));
        return bytes;
    }

    /// <summary>Reads the header at the start of <paramref name="bytes"/>; <paramref name="length"/> is where the records begin.</summary>
    /// <exception cref="ReplayFileException">Not a replay, another format, or a damaged header.</exception>
    public static ReplayHeader Read(ReadOnlySpan<byte> bytes, out int length)
    {
        if (bytes.Length < Magic.Length + 1 || !bytes[..Magic.Length].SequenceEqual(Magic))
            throw new ReplayFileException(ReplayFault.NotAReplay, "not a Skyhook replay (it does not start as one)");
        if (bytes[Magic.Length] != Format)
            throw new ReplayFileException(ReplayFault.OtherVersion, $"a replay of format {bytes[Magic.Length]}, which this version of Skyhook ({Application.Version}) does not read");
        if (bytes.Length < Magic.Length + 5)
            throw new ReplayFileException(ReplayFault.NotAReplay, "not a Skyhook replay (its header is cut short)");
        var jsonLength = BinaryPrimitives.ReadInt32LittleEndian(bytes[(Magic.Length + 1)..]);
        if (jsonLength is <= 0 or > MaxJsonBytes || bytes.Length < Magic.Length + 5 + jsonLength + 4)
            throw new ReplayFileException(ReplayFault.NotAReplay, "not a Skyhook replay (its header is cut short or garbage)");
        var json = bytes.Slice(Magic.Length + 5, jsonLength);
        length = Magic.Length + 5 + jsonLength + 4;
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[(length - 4)..]) != Checksums.Crc32(json))
            throw new ReplayFileException(ReplayFault.NotAReplay, "not a Skyhook replay (its header fails its checksum)");
        try
        {
            return Parse(json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException or DecoderFallbackException)
        {
            throw new ReplayFileException(ReplayFault.NotAReplay, $"not a Skyhook replay (its header does not read: {e.Message.ReplaceLineEndings(" ")})");
        }
    }

    private static ReplayHeader Parse(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        var rand = root.GetProperty("rand").EnumerateArray().Select(word => word.GetUInt32()).ToArray();
        if (rand.Length != 4 || rand.All(word => word == 0))
            throw new FormatException("the random generator's state must be four numbers, not all 0");
        var files = new List<ReplayStartFile>();
        foreach (var file in root.GetProperty("files").EnumerateArray())
        {
            var name = file.GetProperty("name").GetString() ?? throw new FormatException("a file has no name");
            if (name.Length == 0 || name != Path.GetFileName(name))
                throw new FormatException($"'{name}' is not a file name");
            var bytes = file.TryGetProperty("text", out var text)
                ? new UTF8Encoding(false, true).GetBytes(text.GetString() ?? "")
                : file.GetProperty("base64").GetBytesFromBase64();
            files.Add(new ReplayStartFile(name, bytes));
        }
        return new ReplayHeader
        {
            GameVersion = root.GetProperty("version").GetString() ?? throw new FormatException("no version"),
            Created = root.GetProperty("created").GetDateTime().ToUniversalTime(),
            Seed = root.GetProperty("seed").GetInt32(),
            RandState = (rand[0], rand[1], rand[2], rand[3]),
            Switches = root.GetProperty("switches").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetBoolean()),
            Environment = root.GetProperty("environment").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? ""),
            Files = files,
        };
    }

    /// <summary>A file that is text is kept readable in the header; any other bytes go in base64, exactly.</summary>
    private static void WriteFile(Utf8JsonWriter writer, ReplayStartFile file)
    {
        writer.WriteStartObject();
        writer.WriteString("name", file.Name);
        if (System.Text.Unicode.Utf8.IsValid(file.Bytes))
            writer.WriteString("text", file.Bytes);
        else
            writer.WriteBase64String("base64", file.Bytes);
        writer.WriteEndObject();
    }
}
