namespace Skyhook.Engine;

/// <summary>
/// A replay file read and checked whole before it is played: the header, then every step with its group, each
/// record's length, checksum and layout. A file that ends inside its last group (the recording was killed, or the
/// disk filled) keeps every whole step before it and says it ended early; a broken record anywhere before that,
/// a record where none may be, or another version's file is refused with one line.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>The largest file read: twice what the stage files may take together.</summary>
    public const long MaxBytes = 512L << 20;

    /// <summary>A write cut short by a kill or a full disk leaves less than this after the last whole group.</summary>
    private const int MaxTornTail = 64 << 10;

    private readonly byte[] _bytes;
    private readonly List<ReplayStep> _steps;

    private ReplayFile(string path, byte[] bytes, ReplayHeader header, List<ReplayStep> steps, List<int> marks, bool endedEarly, (int, int)? firstScreen, List<float> frameTimes)
    {
        FirstScreen = firstScreen;
        FrameTimes = frameTimes;
        FilePath = path;
        _bytes = bytes;
        Header = header;
        _steps = steps;
        Marks = marks;
        EndedEarly = endedEarly;
        FrameCount = steps.Count == 0 ? 0 : steps[^1].Frame;
    }

    public string FilePath { get; }

    /// <summary>The screen's size in the first frame, the size to show a replay at; null with no frame.</summary>
    public (int Width, int Height)? FirstScreen { get; }

    public ReplayHeader Header { get; }

    /// <summary>Each frame's time step, as the game was given it.</summary>
    public IReadOnlyList<float> FrameTimes { get; }

    /// <summary>Frames in the file's whole steps.</summary>
    public int FrameCount { get; }

    /// <summary>
    /// The recording was cut off (killed, or the disk full): the file ends inside a step, or after a whole one but
    /// without the quit or the close a recording ends with.
    /// </summary>
    public bool EndedEarly { get; }

    /// <summary>The run ended in order: its last step is the quit.</summary>
    public bool EndedInOrder => _steps.Count > 0 && _steps[^1].Kind == RecordKind.Quit;

    /// <summary>For each mark in the file, the frames recorded before it: the stage a file is named after begins after the last.</summary>
    public IReadOnlyList<int> Marks { get; }

    internal IReadOnlyList<ReplayStep> Steps => _steps;

    /// <summary>What the game reported, in order, each with the frames recorded up to its step.</summary>
    public List<(int Frame, byte[] Payload)> Events()
    {
        var events = new List<(int, byte[])>();
        foreach (var step in _steps)
        {
            var group = Slice(step.GroupOffset, step.GroupLength);
            foreach (var (offset, length) in ReplayRecords.Bodies(group).Skip(1))
                events.Add((step.Frame, group.Slice(offset + 1, length - 1).ToArray()));
        }
        return events;
    }

    internal ReadOnlySpan<byte> Slice(int offset, int length) => _bytes.AsSpan(offset, length);

    /// <summary>Reads and checks a file.</summary>
    /// <exception cref="ReplayFileException">The file cannot be read, is not a replay, is of another version or is damaged.</exception>
    public static ReplayFile Load(string path)
    {
        FileRead read;
        byte[] bytes;
        string reason;
        try
        {
            read = BoundedFile.TryRead(path, MaxBytes, out bytes, out reason);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            throw new ReplayFileException(ReplayFault.Unreadable, $"cannot be read ({e.Message})");
        }
        return read switch
        {
            FileRead.Read => Parse(path, bytes),
            FileRead.Missing => throw new ReplayFileException(ReplayFault.Unreadable, "cannot be read (there is no such file)"),
            FileRead.Empty => throw new ReplayFileException(ReplayFault.NotAReplay, $"not a Skyhook replay ({reason})"),
            _ => throw new ReplayFileException(ReplayFault.Unreadable, $"cannot be read ({reason})"),
        };
    }

    /// <inheritdoc cref="Load"/>
    public static ReplayFile Parse(string path, byte[] bytes)
    {
        var header = ReplayHeader.Read(bytes, out var at);
        if (header.GameVersion != Application.Version)
            throw new ReplayFileException(ReplayFault.OtherVersion, $"recorded with Skyhook {header.GameVersion}; this is Skyhook {Application.Version}, whose play may differ");
        var steps = new List<ReplayStep>();
        var marks = new List<int>();
        var state = new InputSnapshot();
        var frames = 0;
        ReplayStep? open = null;
        var endedEarly = false;
        var quit = false;
        var closed = false;
        (int, int)? firstScreen = null;
        var frameTimes = new List<float>();
        while (at < bytes.Length)
        {
            var read = ReplayRecords.Next(bytes.AsSpan(at), out var offset, out var length, out var size);
            if (read != ReplayRecords.Read.Whole)
            {
                if (!IsTornTail(bytes.AsSpan(at), read, length))
                    throw Damaged(at, frames);
                // A group is written at once, so a write cut short tore one group. When the torn record starts a
                // step (or only zeros are left), the group before it is whole; when it is one of that group's
                // reports, or too little is left to tell, that group is left out.
                var zeros = !bytes.AsSpan(at).ContainsAnyExcept((byte)0);
                var startsStep = offset > 0 && at + offset < bytes.Length && (RecordKind)bytes[at + offset] is not (RecordKind.Event or 0);
                if (!zeros && !startsStep)
                    open = null;
                endedEarly = true;
                break;
            }
            var body = bytes.AsSpan(at + offset, length);
            var kind = (RecordKind)body[0];
            // Nothing but the quit's own reports may follow it, and nothing the close.
            if ((quit && kind != RecordKind.Event) || closed)
                throw Damaged(at, frames);
            switch (kind)
            {
                case RecordKind.Event:
                    if (open is not { } step)
                        throw Damaged(at, frames);
                    open = step with { GroupLength = at + size - step.GroupOffset };
                    break;
                case RecordKind.Mark:
                    Close(ref open, steps);
                    marks.Add(frames);
                    break;
                case RecordKind.End:
                    Close(ref open, steps);
                    closed = true;
                    break;
                case RecordKind.Frame:
                    var frame = new RecordSpan(body[1..^2]);
                    if (length < 4 || !FrameCodec.Decode(ref frame, state) || !frame.AtEnd)
                        throw Damaged(at, frames);
                    Close(ref open, steps);
                    open = new ReplayStep(kind, at + offset, length, at, size, ++frames, false);
                    firstScreen ??= (state.ScreenWidth, state.ScreenHeight);
                    frameTimes.Add(state.FrameSeconds);
                    break;
                case RecordKind.Focus or RecordKind.Pause when length == 2 && body[1] <= 1:
                case RecordKind.Quit when length == 1:
                    Close(ref open, steps);
                    open = new ReplayStep(kind, at + offset, length, at, size, frames, length == 2 && body[1] == 1);
                    quit = kind == RecordKind.Quit;
                    break;
                default:
                    throw Damaged(at, frames);
            }
            at += size;
        }
        Close(ref open, steps);
        return new ReplayFile(path, bytes, header, steps, marks, endedEarly || !(quit || closed), firstScreen, frameTimes[..FrameCountOf(steps)]);
    }

    private static int FrameCountOf(List<ReplayStep> steps) => steps.Count == 0 ? 0 : steps[^1].Frame;

    private static void Close(ref ReplayStep? open, List<ReplayStep> steps)
    {
        if (open is { } step)
            steps.Add(step);
        open = null;
    }

    /// <summary>
    /// Whether what is left is the end of a write that was cut short: little enough for one unfinished group, and
    /// either a record of a size the game writes that the file ends inside, or zeros (some file systems fill a torn
    /// write's tail with them).
    /// </summary>
    private static bool IsTornTail(ReadOnlySpan<byte> rest, ReplayRecords.Read read, int declaredLength) =>
        rest.Length < MaxTornTail
        && ((read == ReplayRecords.Read.CutShort && declaredLength < MaxTornTail) || !rest.ContainsAnyExcept((byte)0));

    private static ReplayFileException Damaged(int at, int frames) =>
        new(ReplayFault.Damaged, $"damaged: a broken record at byte {at}, after frame {frames}");
}
