/*
 * Carries one pointer through its life: a press looks up the handlers for the later events and
 * keeps them in the pointer's state, moves turn into drags, and a release ends the press. Because
 * the handlers are fixed at press time, a drag keeps going to the same object after the pointer
 * leaves it. Events go out through Send, which checks again that the receiver is live.
 */
using System.Numerics;

namespace Skyhook.Engine;

public static partial class UiInputSystem
{
    private static void Press(PointerState state, Vector2 position)
    {
        state.Clear();
        state.Begin(position);
        var (graphic, interactable) = Raycast(position);
        if (graphic == null || !interactable)
            return;
        var target = graphic.SceneObject;
        UiFocus.FollowPointer(target);
        state.Up = FindHandler<IPointerUpHandler>(target);
        state.Click = FindHandler<IPointerClickHandler>(target);
        state.BeginDrag = FindHandler<IBeginDragHandler>(target);
        state.Drag = FindHandler<IDragHandler>(target);
        state.EndDrag = FindHandler<IEndDragHandler>(target);
        // Sent last, so whatever the down handler changes in the hierarchy cannot alter the
        // handlers already found.
        if (FindHandler<IPointerDownHandler>(target) is { } down)
            Send(down, state.Data, static (h, d) => h.OnPointerDown(d));
    }

    private static void Move(PointerState state, Vector2 position)
    {
        var data = state.Data;
        // Needs the old position, so it comes before the overwrite below.
        data.Delta = position - data.Position;
        data.Position = position;
        if (!data.Dragging && state.CanDrag && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            // A button inside a draggable list has a different owner from the list, so its click
            // is dropped; an object that handles both keeps its click.
            if (!ReferenceEquals(OwnerOf(state.Click), OwnerOf((object?)state.Drag ?? state.BeginDrag)))
                CancelPress(state);
            if (state.BeginDrag is { } begin)
                Send(begin, data, static (h, d) => h.OnBeginDrag(d));
        }
        // Also runs in the frame the drag begins, right after the begin event; a pointer at rest
        // sends nothing.
        if (data.Dragging && data.Delta != Vector2.Zero && state.Drag is { } drag)
            Send(drag, data, static (h, d) => h.OnDrag(d));
    }

    private static void Release(PointerState state, Vector2 position, bool mayClick)
    {
        // Applies the last movement first, which may still begin a drag and so cancel the click
        // tested below.
        Move(state, position);
        var data = state.Data;
        if (state.Up is { } up)
            Send(up, data, static (h, d) => h.OnPointerUp(d));
        if (mayClick && state.Click is { } click)
        {
            // Compares handlers, not graphics: pressing a button's label and releasing on its
            // background still clicks.
            var (graphic, interactable) = Raycast(position);
            if (graphic != null && interactable && ReferenceEquals(FindHandler<IPointerClickHandler>(graphic.SceneObject), click))
                Send(click, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging && state.EndDrag is { } end)
            Send(end, data, static (h, d) => h.OnEndDrag(d));
        state.Clear();
    }

    /// <summary>A drag taken over by another object: the pressed element is let go and will not click.</summary>
    private static void CancelPress(PointerState state)
    {
        if (state.Up is { } up && !ReferenceEquals(OwnerOf(up), OwnerOf((object?)state.Drag ?? state.BeginDrag)))
        {
            Send(up, state.Data, static (h, d) => h.OnPointerUp(d));
            // Stops Release from sending a second up.
            state.Up = null;
        }
        state.Click = null;
    }

    /// <summary>The first handler of a kind on the object or its parents that is alive, active and (for behaviours) enabled.</summary>
    private static T? FindHandler<T>(SceneObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && IsLive(components[i]))
                    return handler;
            }
        }
        return null;
    }

    private static bool IsLive(Component component) =>
        component.IsActiveInWorld && component is not Behaviour { Enabled: false };

    private static SceneObject? OwnerOf(object? handler) => (handler as Component)?.SceneObject;

    /// <summary>Calls a handler that is still live; a failing handler is logged and dispatch goes on.</summary>
    private static void Send<T>(T handler, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        // A handler kept since the press may have been disabled or deactivated in the meantime.
        if (handler is Component component && !IsLive(component))
            return;
        try
        {
            call(handler, data);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
