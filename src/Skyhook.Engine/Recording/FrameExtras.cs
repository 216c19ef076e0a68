namespace Skyhook.Engine;

/// <summary>The seldom-changing parts of a frame's input, flagged in one byte after <see cref="FrameFlags.Extras"/>.</summary>
[Flags]
internal enum FrameExtras : byte
{
    None = 0,

    /// <summary>The wheel turned this frame: two floats.</summary>
    Scroll = 1,

    /// <summary>Fingers on the screen this frame: a count, then each touch.</summary>
    Touches = 2,

    /// <summary>The screen's size or fullscreen state changed.</summary>
    Screen = 4,

    /// <summary>Whether the platform has touch changed.</summary>
    TouchSupport = 8,

    /// <summary>A gamepad came or went, or its buttons or axes changed: which slots, then each slot's state.</summary>
    Gamepads = 16,
}
