using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// What a pointer handler is told: where the pointer is now (pixels, origin bottom-left), how far it moved
/// since the last frame, where it went down, which button and which pointer. One instance per pointer is
/// reused from press to release: read it inside the handler, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer id of the mouse; touches use their finger ids (0 and up).</summary>
    public const int MousePointerId = -1;

    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>0 for the primary mouse button and for touches.</summary>
    public int Button { get; internal set; }

    public int PointerId { get; internal set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool Dragging { get; internal set; }
}
