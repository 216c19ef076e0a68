namespace Skyhook.Engine;

/// <summary>
/// Where a recording goes: a file, the per-stage files, or a replay's check of itself. It gets each step of the run
/// as one group of whole records (the step, then what the game reported during it), in order.
/// </summary>
public interface IRecordingOutput
{
    /// <summary>Takes one group; <paramref name="frames"/> counts the frames recorded so far, this one included.</summary>
    void Write(ReadOnlySpan<byte> group, RecordKind step, long frames);

    /// <summary>The run is over (or recording stops): let go of files.</summary>
    void Close();
}
