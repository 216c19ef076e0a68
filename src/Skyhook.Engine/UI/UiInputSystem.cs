using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Routes pointer down, up, click and drags to the topmost UI element under the pointer, once per frame
/// before Update. The pointer is mouse button 0; where touch is supported the touches are the pointers instead
/// (the mouse there only mirrors the first finger). A press goes to the first down handler on the element hit
/// or its parents; the release goes to the up handler the press found, wherever the pointer is then; a click
/// follows when it is released over the same click handler; a drag begins once the held pointer has moved
/// <see cref="DragThreshold"/> pixels and cancels the click when another object handles the drag.
/// An element under a non-interactable canvas group is hit (it hides what is behind it) but takes no events.
/// </summary>
public static partial class UiInputSystem
{
    /// <summary>How far in pixels a held pointer moves before a drag begins.</summary>
    public const float DragThreshold = 5f;

    private static readonly PointerState Mouse = new(PointerEventData.MousePointerId);
    private static readonly List<PointerState> Touches = [];

    static UiInputSystem() => StaticReset.Register(Reset);

    private static int _overUiFrame = -1;
    private static bool _overUi;

    /// <summary>
    /// Whether a pointer (the mouse, or any touch) is over a UI element that blocks the pointer this frame. Worked
    /// out when first asked in a frame, so frames in which nobody asks pay for no UI raycast.
    /// </summary>
    public static bool IsPointerOverUi
    {
        get
        {
            if (_overUiFrame != Time.FrameCount)
            {
                _overUi = PointerOverUi();
                _overUiFrame = Time.FrameCount;
            }
            return _overUi;
        }
    }

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public static Graphic? ElementAt(Vector2 screenPoint) => Raycast(screenPoint).Graphic;

    internal static void Dispatch()
    {
        if (Input.TouchSupported)
            DispatchTouches();
        else
            DispatchMouse();
    }

    private static void DispatchMouse()
    {
        var position = Input.MousePosition;
        if (Mouse.Active && !Input.GetMouseButton(0))
            Release(Mouse, position, true);
        if (Input.GetMouseButtonDown(0))
            Press(Mouse, position);
        else if (Mouse.Active)
            Move(Mouse, position);
    }

    private static void DispatchTouches()
    {
        if (Mouse.Active)
            Release(Mouse, Mouse.Data.Position, false);
        foreach (var state in Touches)
            state.Seen = false;
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var state = TouchState(touch.FingerId);
            state.Seen = true;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (state.Active)
                        Release(state, state.Data.Position, false);
                    Press(state, touch.Position);
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    if (state.Active)
                        Move(state, touch.Position);
                    else
                        Press(state, touch.Position);
                    break;
                case TouchPhase.Ended:
                    if (state.Active)
                        Release(state, touch.Position, true);
                    break;
                default:
                    if (state.Active)
                        Release(state, touch.Position, false);
                    break;
            }
        }
        // A finger that vanished from the input without ending is let go without a click.
        foreach (var state in Touches)
        {
            if (state.Active && !state.Seen)
                Release(state, state.Data.Position, false);
        }
    }

    private static bool PointerOverUi()
    {
        if (!Input.TouchSupported)
            return Raycast(Input.MousePosition).Graphic != null;
        for (var i = 0; i < Input.TouchCount; i++)
        {
            if (Raycast(Input.GetTouch(i).Position).Graphic != null)
                return true;
        }
        return false;
    }

    private static PointerState TouchState(int fingerId)
    {
        foreach (var state in Touches)
        {
            if (state.Id == fingerId)
                return state;
        }
        var added = new PointerState(fingerId);
        Touches.Add(added);
        return added;
    }

    private static void Reset()
    {
        Mouse.Clear();
        Touches.Clear();
        _overUiFrame = -1;
        _overUi = false;
    }
}
