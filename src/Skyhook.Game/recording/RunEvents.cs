/*
 * Encodes the game's reports as a kind byte followed by a little-endian body, and decodes them
 * again for messages and outcome checks. The three report methods do nothing unless a recording is
 * running; otherwise they fill the shared static buffer from the front and pass the used part to
 * Recording.Event. Each report overwrites the previous one, so two must never be built at once.
 * Describe and IsStageEnd rely on the exact byte layout, so writers and readers have to change
 * together.
 */
using System.Buffers.Binary;
using System.Text;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The game's reports to its recording, and their words for a replay that diverges. Each is written into one reused
/// buffer, so reporting during play allocates nothing.
/// </summary>
public static class RunEvents
{
    /// <summary>
    /// Grows for long analytics lines and never shrinks; the stage reports take 10 and 23 bytes, so
    /// they skip the size check.
    /// </summary>
    private static byte[] _scratch = new byte[512];

    /// <summary>A line of "analytics.jsonl", as written.</summary>
    public static void AnalyticsLine(ReadOnlySpan<byte> line)
    {
        if (!Recording.IsRecording)
            return;
        // The extra byte is the kind: a 600-byte line needs 601, so 512 doubles to 1024, while a
        // 2000-byte line gets exactly 2001.
        if (_scratch.Length < line.Length + 1)
            _scratch = new byte[Math.Max(line.Length + 1, _scratch.Length * 2)];
        _scratch[0] = (byte)RunEvent.AnalyticsLine;
        line.CopyTo(_scratch.AsSpan(1));
        Recording.Event(_scratch.AsSpan(0, line.Length + 1));
    }

    public static void StageBuilt(int levelIdx, int stageIdx, bool replaysReachedStage)
    {
        if (!Recording.IsRecording)
            return;
        var at = Begin(RunEvent.StageBuilt);
        at = Int(at, levelIdx);
        at = Int(at, stageIdx);
        _scratch[at++] = replaysReachedStage ? (byte)1 : (byte)0;
        Recording.Event(_scratch.AsSpan(0, at));
    }

    public static void StageEnded(bool won, LossReason reason, int levelIdx, int stageIdx, int money, int coins, int kills)
    {
        if (!Recording.IsRecording)
            return;
        var at = Begin(RunEvent.StageEnded);
        _scratch[at++] = won ? (byte)1 : (byte)0;
        _scratch[at++] = (byte)reason;
        at = Int(at, levelIdx);
        at = Int(at, stageIdx);
        at = Int(at, money);
        at = Int(at, coins);
        at = Int(at, kills);
        Recording.Event(_scratch.AsSpan(0, at));
    }

    /// <summary>A report in words: "stage 2 of level 1 built", "the analytics line {...}".</summary>
    public static string Describe(byte[] payload)
    {
        if (payload.Length == 0)
            return "an empty report";
        var body = payload.AsSpan(1);
        switch ((RunEvent)payload[0])
        {
            case RunEvent.AnalyticsLine:
                return $"the analytics line {Encoding.UTF8.GetString(body)}";
            // Body offsets are one less than in the payload: level at 0, stage at 4, flag at 8.
            // Another length falls through to the unknown report, so Read stays within the body.
            case RunEvent.StageBuilt when body.Length == 9:
                return $"stage {Read(body, 4) + 1} of level {Read(body, 0) + 1} built{(body[8] == 1 ? " (played again from the levels window)" : "")}";
            // Two single bytes, then five ints from offset 2: 2 + 5 * 4 = 22.
            case RunEvent.StageEnded when body.Length == 22:
                var outcome = body[0] == 1 ? "won" : $"lost ({(LossReason)body[1]})";
                return $"stage {Read(body, 6) + 1} of level {Read(body, 2) + 1} {outcome} with {Read(body, 10)} money, {Read(body, 14)} coins, {Read(body, 18)} kills";
            default:
                return $"an unknown report ({payload.Length} bytes)";
        }
    }

    /// <summary>Whether a report is of a stage's end, and if so how it ended.</summary>
    public static bool IsStageEnd(ReadOnlySpan<byte> payload, out bool won)
    {
        // 23 is the kind byte plus the 22-byte body. An analytics line can have that length too,
        // so won counts only when the method returns true.
        won = payload.Length == 23 && payload[1] == 1;
        return payload.Length == 23 && (RunEvent)payload[0] == RunEvent.StageEnded;
    }

    private static int Begin(RunEvent kind)
    {
        _scratch[0] = (byte)kind;
        return 1;
    }

    /// <summary>
    /// Returns the offset after the value, so the order of calls sets the layout.
    /// </summary>
    private static int Int(int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_scratch.AsSpan(at), value);
        return at + 4;
    }

    private static int Read(ReadOnlySpan<byte> body, int at) => BinaryPrimitives.ReadInt32LittleEndian(body[at..]);
}
