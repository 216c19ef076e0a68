using System.Numerics;

namespace Skyhook.Engine;

/// <summary>One pointer from press to release: where it went down and which handlers the press picked.</summary>
internal sealed class PointerState
{
    internal PointerState(int id) => Data.PointerId = id;

    internal PointerEventData Data { get; } = new();

    internal int Id => Data.PointerId;

    /// <summary>Held down (a press is under way, whether or not it hit the UI).</summary>
    internal bool Active { get; set; }

    /// <summary>Seen in this frame's input (touches only).</summary>
    internal bool Seen { get; set; }

    internal IPointerUpHandler? Up { get; set; }

    internal IPointerClickHandler? Click { get; set; }

    internal IBeginDragHandler? BeginDrag { get; set; }

    internal IDragHandler? Drag { get; set; }

    internal IEndDragHandler? EndDrag { get; set; }

    internal bool CanDrag => BeginDrag != null || Drag != null;

    internal void Begin(Vector2 position)
    {
        Active = true;
        Data.Position = position;
        Data.PressPosition = position;
        Data.Delta = Vector2.Zero;
        Data.Dragging = false;
        Data.Button = 0;
    }

    internal void Clear()
    {
        Active = false;
        Data.Dragging = false;
        Up = null;
        Click = null;
        BeginDrag = null;
        Drag = null;
        EndDrag = null;
    }
}
