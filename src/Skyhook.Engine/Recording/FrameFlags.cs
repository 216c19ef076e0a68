namespace Skyhook.Engine;

/// <summary>What a frame record carries besides its check: only what changed since the frame before.</summary>
[Flags]
internal enum FrameFlags : byte
{
    None = 0,

    /// <summary>The time step differs from the last frame's.</summary>
    Time = 1,

    /// <summary>The time step is written as its four bytes, not as a whole number of microseconds.</summary>
    TimeRaw = 2,

    /// <summary>The pointer moved.</summary>
    Pointer = 4,

    /// <summary>The pointer is written as two floats, not as whole-pixel steps.</summary>
    PointerRaw = 8,

    /// <summary>A mouse button went down or up (one byte: a bit per button).</summary>
    Buttons = 16,

    /// <summary>Keys went down or up: a count, then each key that changed.</summary>
    Keys = 32,

    /// <summary>A byte of <see cref="FrameExtras"/> follows, for what changes seldom.</summary>
    Extras = 64,
}
