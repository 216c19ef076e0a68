namespace Skyhook.Engine;

/// <summary>What a record of a replay file holds; the first byte of every record.</summary>
public enum RecordKind : byte
{
    /// <summary>One frame the game ran: its time step, its final input and a check of the state it left.</summary>
    Frame = 1,

    /// <summary>The window's focus changed (delivered before the next frame, or while no frame runs).</summary>
    Focus = 2,

    /// <summary>The application was paused or resumed.</summary>
    Pause = 3,

    /// <summary>The quit was delivered: the run ended in order.</summary>
    Quit = 4,

    /// <summary>Something the game reported during the step before it (a stage built or ended, an analytics line).</summary>
    Event = 5,

    /// <summary>Where the stage a per-stage file is named after begins; read by players, skipped by the check.</summary>
    Mark = 6,

    /// <summary>
    /// The file's last record when it closes while the run goes on elsewhere (a per-stage file when the next stage
    /// begins). A file that has neither this nor the quit at its end was cut off.
    /// </summary>
    End = 7,
}
