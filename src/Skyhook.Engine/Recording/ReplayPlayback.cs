namespace Skyhook.Engine;

/// <summary>
/// Plays a recorded run back through the engine's own seam, step by step: a frame's recorded input is fed where a
/// backend fills it and the frame runs with its recorded time step; focus, pause and quit are delivered as they
/// were. The run records itself meanwhile, and each group it writes is compared with the recording's own: the first
/// that differs (another state check after a frame, another report from the game) is the divergence, kept with its
/// frame. Start it in a fresh engine state whose data folder holds the header's files, before the start-up hooks run.
/// </summary>
public sealed class ReplayPlayback : IRecordingOutput
{
    private readonly InputSnapshot _input = new();
    private readonly InputSnapshot _peek = new();
    private readonly Action _feed;
    private ReplayStep? _expected;
    private bool _wrote;

    public ReplayPlayback(ReplayFile file)
    {
        File = file;
        _feed = _input.Feed;
    }

    public ReplayFile File { get; }

    /// <summary>Steps of the file played so far.</summary>
    public int StepIndex { get; private set; }

    /// <summary>Frames of the file played so far.</summary>
    public int FramesPlayed { get; private set; }

    public ReplayDivergence? Divergence { get; private set; }

    /// <summary>Every step played, or a divergence found.</summary>
    public bool IsDone => StepIndex >= File.Steps.Count || Divergence is not null;

    /// <summary>Puts the game's reports into words for a divergence ("a stage built", an analytics line).</summary>
    public Func<byte[], string> DescribeEvent { get; init; } = static payload => $"a report of {payload.Length} bytes";

    /// <summary>What the next step is; null when none is left.</summary>
    public RecordKind? NextKind => IsDone ? null : File.Steps[StepIndex].Kind;

    /// <summary>The time step of the next step if it is a frame, else 0.</summary>
    public float NextFrameSeconds =>
        !IsDone && File.Steps[StepIndex].Kind == RecordKind.Frame ? PeekFrameSeconds(File.Steps[StepIndex]) : 0f;

    /// <summary>Sets the random generator as the run began and starts checking the replay against its recording.</summary>
    public void Begin()
    {
        Rand.State = File.Header.RandState;
        Recording.Start(this);
    }

    /// <summary>Plays the next step; false when there was none left or the replay has diverged.</summary>
    public bool Step(IRenderer? renderer)
    {
        if (IsDone)
            return false;
        var step = File.Steps[StepIndex];
        _expected = step;
        _wrote = false;
        switch (step.Kind)
        {
            case RecordKind.Frame:
                var body = new RecordSpan(File.Slice(step.BodyOffset + 1, step.BodyLength - 3));
                FrameCodec.Decode(ref body, _input);
                if (!HostFrame.Run(Application.IsFocused, _feed, _input.FrameSeconds, renderer))
                    Diverge(step.Frame, "the game held still (unfocused) where the recording ran a frame");
                FramesPlayed = step.Frame;
                break;
            case RecordKind.Focus:
                FrameLoop.DeliverFocus(step.Value);
                break;
            case RecordKind.Pause:
                FrameLoop.DeliverPause(step.Value);
                break;
            case RecordKind.Quit:
                FrameLoop.DeliverQuit();
                break;
        }
        if (!_wrote)
            Diverge(step.Frame, $"the game took no {Describe(step.Kind)} step where the recording did");
        _expected = null;
        StepIndex++;
        return Divergence is null;
    }

    void IRecordingOutput.Write(ReadOnlySpan<byte> group, RecordKind step, long frames)
    {
        _wrote = true;
        if (Divergence is not null)
            return;
        if (_expected is not { } expected)
        {
            Diverge(frames, $"the game took a {Describe(step)} step of its own");
            return;
        }
        var recorded = File.Slice(expected.GroupOffset, expected.GroupLength);
        if (!group.SequenceEqual(recorded))
            Diverge(expected.Frame, Difference(recorded, group));
    }

    void IRecordingOutput.Close()
    {
    }

    /// <summary>What differs between the recorded group and the replayed one, record by record.</summary>
    private string Difference(ReadOnlySpan<byte> recorded, ReadOnlySpan<byte> replayed)
    {
        var a = ReplayRecords.Bodies(recorded);
        var b = ReplayRecords.Bodies(replayed);
        if (!recorded.Slice(a[0].Offset, a[0].Length).SequenceEqual(replayed.Slice(b[0].Offset, b[0].Length)))
            return (RecordKind)recorded[a[0].Offset] == RecordKind.Frame
                ? "the game's state after the frame differs from the recording's"
                : $"the {Describe((RecordKind)recorded[a[0].Offset])} step differs";
        for (var i = 1; i < Math.Max(a.Count, b.Count); i++)
        {
            var expected = i < a.Count ? recorded.Slice(a[i].Offset + 1, a[i].Length - 1).ToArray() : null;
            var actual = i < b.Count ? replayed.Slice(b[i].Offset + 1, b[i].Length - 1).ToArray() : null;
            if (expected is not null && actual is not null && expected.AsSpan().SequenceEqual(actual))
                continue;
            if (expected is null)
                return $"the replay reported {DescribeEvent(actual!)}, which the recording did not";
            if (actual is null)
                return $"the recording reported {DescribeEvent(expected)}, which the replay did not";
            return $"the recording reported {DescribeEvent(expected)}, the replay {DescribeEvent(actual)}";
        }
        return "the records differ";
    }

    private void Diverge(long frame, string what) => Divergence ??= new ReplayDivergence(frame, what);

    private float PeekFrameSeconds(ReplayStep step)
    {
        _peek.CopyFrom(_input);
        var body = new RecordSpan(File.Slice(step.BodyOffset + 1, step.BodyLength - 3));
        FrameCodec.Decode(ref body, _peek);
        return _peek.FrameSeconds;
    }

    private static string Describe(RecordKind kind) => kind switch
    {
        RecordKind.Frame => "frame",
        RecordKind.Focus => "focus",
        RecordKind.Pause => "pause",
        RecordKind.Quit => "quit",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
