namespace Skyhook.Engine;

/// <summary>
/// Records the run as it is played: every step the engine takes from the outside world (a frame with its time step
/// and its final input, a focus or pause change, the quit) and what the game reports along the way, each step as
/// one group of records handed to every output. A frame is taken where its input is final (after the backend and
/// any script filled it) and written once it has run, with a 16-bit check of the state it left (the random
/// generator, the physics steps and the game's own <see cref="StateCheck"/>): a replay that feeds the same input
/// through the same seam must leave the same check, or it has diverged. Buffers are reused, so recording a frame
/// allocates nothing. An output the disk refuses is dropped with one warning; the game goes on.
/// </summary>
public static class Recording
{
    private static readonly RecordBuffer StepBody = new(256);
    private static readonly RecordBuffer EventBody = new(512);
    private static readonly RecordBuffer Events = new(4096);
    private static readonly RecordBuffer Group = new(8192);
    private static readonly byte[] Mark = [1, (byte)RecordKind.Mark, Checksums.Crc8([(byte)RecordKind.Mark])];
    private static readonly byte[] End = [1, (byte)RecordKind.End, Checksums.Crc8([(byte)RecordKind.End])];
    private static IRecordingOutput[] _outputs = [];
    private static InputSnapshot _now = new();
    private static InputSnapshot _last = new();
    private static bool _inStep;
    private static RecordKind _stepKind;

    static Recording() => StaticReset.Register(Reset);

    /// <summary>Whether a run is being recorded (or a replay checked against its recording).</summary>
    public static bool IsRecording => _outputs.Length > 0;

    /// <summary>Frames recorded since the run started.</summary>
    public static long Frames { get; private set; }

    /// <summary>The game's part of each frame's check: a hash of what play has come to (positions, money, health).</summary>
    public static Func<uint>? StateCheck { get; set; }

    /// <summary>Starts recording a run that has not run a frame yet into <paramref name="outputs"/>.</summary>
    public static void Start(params IRecordingOutput[] outputs)
    {
        Stop();
        _outputs = outputs;
        _now.Clear();
        _last.Clear();
        Frames = 0;
        Events.Clear();
    }

    /// <summary>Stops recording and closes the outputs; what was reported since the last step is dropped.</summary>
    public static void Stop()
    {
        var outputs = _outputs;
        _outputs = [];
        foreach (var output in outputs)
            output.Close();
        Events.Clear();
        _inStep = false;
    }

    /// <summary>
    /// A whole <see cref="RecordKind.Mark"/> record, for an output to put between two groups where the part of the
    /// run it is named after begins; a replay skips it.
    /// </summary>
    public static ReadOnlySpan<byte> MarkRecord => Mark;

    /// <summary>A whole <see cref="RecordKind.End"/> record, for an output that closes a file while the run goes on.</summary>
    public static ReadOnlySpan<byte> EndRecord => End;

    /// <summary>Stirs a value into a state check, for <see cref="StateCheck"/>: every bit of the value moves the result.</summary>
    public static uint Mix(uint hash, uint value) => Checksums.Mix(hash, value);

    /// <summary>Adds something the game reports (its own encoding) to the current step, or to the next one between steps.</summary>
    public static void Event(ReadOnlySpan<byte> payload)
    {
        if (_outputs.Length == 0)
            return;
        EventBody.Clear();
        EventBody.Byte((byte)RecordKind.Event);
        EventBody.Bytes(payload);
        Frame(EventBody, Events);
    }

    /// <summary>The frame's input is final: it is taken now, and written with its check once the frame has run.</summary>
    internal static void BeginFrame(float frameSeconds)
    {
        if (_outputs.Length == 0 || _inStep)
            return;
        _inStep = true;
        _stepKind = RecordKind.Frame;
        _now.Capture(frameSeconds);
        StepBody.Clear();
        StepBody.Byte((byte)RecordKind.Frame);
        FrameCodec.Encode(_now, _last, StepBody);
        (_now, _last) = (_last, _now);
    }

    internal static void EndFrame()
    {
        if (!_inStep || _stepKind != RecordKind.Frame)
            return;
        StepBody.UInt16(Checksums.Fold(Check()));
        Frames++;
        EndStep();
    }

    /// <summary>A focus, pause or quit step begins: what the game reports while it is delivered belongs to it.</summary>
    internal static void BeginStep(RecordKind kind, bool value = false)
    {
        if (_outputs.Length == 0 || _inStep)
            return;
        _inStep = true;
        _stepKind = kind;
        StepBody.Clear();
        StepBody.Byte((byte)kind);
        if (kind != RecordKind.Quit)
            StepBody.Byte(value ? (byte)1 : (byte)0);
    }

    internal static void EndStep()
    {
        if (!_inStep)
            return;
        _inStep = false;
        Group.Clear();
        Frame(StepBody, Group);
        Group.Bytes(Events.Written);
        Events.Clear();
        Write(_stepKind);
        if (_stepKind == RecordKind.Quit)
            Stop();
    }

    /// <summary>The state a frame left, in 32 bits: the random generator, the physics steps and the game's check.</summary>
    private static uint Check()
    {
        var (s0, s1, s2, s3) = Rand.State;
        var hash = 2166136261u;
        hash = Checksums.Mix(hash, s0);
        hash = Checksums.Mix(hash, s1);
        hash = Checksums.Mix(hash, s2);
        hash = Checksums.Mix(hash, s3);
        hash = Checksums.Mix(hash, (uint)Time.PhysicsStepCount);
        return Checksums.Mix(hash, StateCheck?.Invoke() ?? 0u);
    }

    /// <summary>Appends one record to <paramref name="into"/>: the body's length, the body, its CRC-8.</summary>
    private static void Frame(RecordBuffer body, RecordBuffer into)
    {
        into.UInt((ulong)body.Length);
        into.Bytes(body.Written);
        into.Byte(Checksums.Crc8(body.Written));
    }

    private static void Write(RecordKind kind)
    {
        var outputs = _outputs;
        for (var i = 0; i < outputs.Length; i++)
        {
            try
            {
                outputs[i].Write(Group.Written, kind, Frames);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Recording stopped writing to one of its files: {e.Message}; the game goes on");
                Drop(outputs[i]);
            }
        }
    }

    private static void Drop(IRecordingOutput output)
    {
        _outputs = [.. _outputs.Where(o => o != output)];
        try
        {
            output.Close();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A recording file did not close: {e.Message}");
        }
    }

    private static void Reset()
    {
        Stop();
        StateCheck = null;
        Frames = 0;
        _now.Clear();
        _last.Clear();
    }
}
