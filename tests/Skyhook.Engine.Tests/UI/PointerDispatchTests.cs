/*
 * Drives simulated mouse and touch input through whole frames and checks which UI element receives
 * it. The elements are overlapping boxes from UiFixture, whose click counters or PointerRecorder
 * logs are compared after the input has been processed. The cases cover what hides or blocks an
 * element, stacking order, the passing of events up to parents, the drag threshold, and several
 * touches at once. Input has to be followed by a frame before its effect can be read; Tap and Drag
 * need no extra frame here, while Press, MovePointer and Release are each followed by one.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.UI;

[Collection("Engine")]
public sealed class PointerDispatchTests
{
    public enum Blocker
    {
        None,
        GroupNotInteractable,
        OuterGroupNotInteractable,
        GroupNotBlocking,
        ImageDisabled,
        ImageNotRaycastTarget,
        ObjectInactive,
        ButtonNotInteractable,
    }

    /// <summary>A front button overlaps a back button; what is done to the front decides who gets the tap.</summary>
    [Theory]
    [InlineData(Blocker.None, 1, 0)]
    [InlineData(Blocker.GroupNotInteractable, 0, 0)]
    [InlineData(Blocker.OuterGroupNotInteractable, 0, 0)]
    [InlineData(Blocker.GroupNotBlocking, 0, 1)]
    [InlineData(Blocker.ImageDisabled, 0, 1)]
    [InlineData(Blocker.ImageNotRaycastTarget, 0, 1)]
    [InlineData(Blocker.ObjectInactive, 0, 1)]
    [InlineData(Blocker.ButtonNotInteractable, 0, 0)]
    public void Tap_reaches_only_an_element_that_may_take_it(Blocker blocker, int frontClicks, int backClicks)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        // The back box spans 0 to 400 and the front one 100 to 200 on both axes, so a tap at (150,
        // 150) lies within both. The second item of each pair is a function that reads the current
        // click count.
        var (_, back) = UiFixture.ClickableBox(canvas, "Back", 0, 0, 400, 400);
        var window = UiFixture.Box(canvas, "Window", 0, 0, 400, 400);
        // Two nested groups allow the front button to be blocked from its direct parent or from
        // one level further up.
        var outer = window.AddComponent<CanvasGroup>();
        var panel = UiFixture.Box(window.Transform, "Panel", 0, 0, 400, 400);
        var group = panel.AddComponent<CanvasGroup>();
        var (front, frontCount) = UiFixture.ClickableBox(panel.Transform, "Front", 100, 100, 100, 100);
        switch (blocker)
        {
            // Interactable and BlocksRaycasts differ in who gets the tap. A group or button that
            // is not interactable still catches it, so neither box clicks; one that does not block
            // raycasts, or has no active raycast target, lets it through to the back box.
            case Blocker.GroupNotInteractable: group.Interactable = false; break;
            case Blocker.OuterGroupNotInteractable: outer.Interactable = false; break;
            case Blocker.GroupNotBlocking: group.BlocksRaycasts = false; break;
            case Blocker.ImageDisabled: front.GetComponent<Image>()!.Enabled = false; break;
            case Blocker.ImageNotRaycastTarget: front.GetComponent<Image>()!.RaycastTarget = false; break;
            case Blocker.ObjectInactive: front.SceneObject.SetActive(false); break;
            case Blocker.ButtonNotInteractable: front.Interactable = false; break;
        }

        host.Tap(150, 150);

        Assert.Equal((frontClicks, backClicks), (frontCount(), back()));
    }

    /// <summary>
    /// A higher sort order wins whatever the creation order, as 5 against 0 shows. When both are 0,
    /// the canvas created later is on top.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Second")]
    [InlineData(5, 0, "First")]
    [InlineData(-1, 2, "Second")]
    public void Topmost_element_wins_by_sort_order_then_sibling_order(int firstSort, int secondSort, string expected)
    {
        using var host = new HeadlessHost();
        var first = UiFixture.Canvas("FirstCanvas", firstSort);
        var second = UiFixture.Canvas("SecondCanvas", secondSort);
        UiFixture.Box(first, "First", 0, 0, 200, 200).AddComponent<Image>();
        UiFixture.Box(second, "Second", 0, 0, 200, 200).AddComponent<Image>();

        Assert.Equal(expected, UiInputSystem.ElementAt(new Vector2(50, 50))?.Name);
    }

    [Fact]
    public void Later_sibling_is_on_top_until_moved_first()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var (under, underClicks) = UiFixture.ClickableBox(canvas, "Under", 0, 0, 200, 200);
        var (over, overClicks) = UiFixture.ClickableBox(canvas, "Over", 0, 0, 200, 200);

        host.Tap(50, 50);
        // The first sibling lies lowest, so the second tap at the same point goes to the other box
        // and each ends with one click.
        over.Transform.SetAsFirstSibling();
        host.Tap(50, 50);

        Assert.Equal((1, 1), (overClicks(), underClicks()));
        Assert.Equal("Under", UiInputSystem.ElementAt(new Vector2(50, 50))?.Name);
    }

    [Fact]
    public void Events_go_to_the_first_handler_among_the_parents_and_a_release_elsewhere_does_not_click()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var events = new List<string>();
        var zone = UiFixture.Box(canvas, "Zone", 0, 0, 500, 500);
        zone.AddComponent<PointerRecorder>().Events = events;
        UiFixture.Box(zone.Transform, "Icon", 10, 10, 50, 50).AddComponent<Image>();

        host.Press(20, 20);
        // The press gets its own frame at (20, 20), over the icon, before the pointer moves on.
        host.Frame();
        // This point is outside the zone's 500 x 500 area. The zone took the press, so it still
        // gets the drag events and the release, with Up ahead of EndDrag.
        host.MovePointer(600, 600);
        host.Frame();
        host.Release();
        host.Frame();

        // The icon has no handlers, so its parent takes them; released elsewhere there is no click.
        Assert.Equal(["Zone:Down", "Zone:BeginDrag", "Zone:Drag", "Zone:Up", "Zone:EndDrag"], events);
    }

    [Fact]
    public void Drag_begins_past_the_threshold_then_drags_and_ends_on_release()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var zone = UiFixture.Box(canvas, "Zone", 0, 0, 1000, 700);
        // The image gives the pointer something to hit; a fully transparent colour does not stop
        // it from being hit.
        zone.AddComponent<Image>().Color = Color.Clear;
        var recorder = zone.AddComponent<PointerRecorder>();

        // Three steps of 100 units cross the threshold at once, so the first step raises both
        // BeginDrag and Drag. The release is still over the zone, which handles both press and
        // drag, so a Click comes between Up and EndDrag.
        host.Drag(new Vector2(100, 100), new Vector2(400, 100), 3);

        Assert.Equal(
            ["Zone:Down", "Zone:BeginDrag", "Zone:Drag", "Zone:Drag", "Zone:Drag", "Zone:Up", "Zone:Click", "Zone:EndDrag"],
            recorder.Events);
        // The total is the full 300, so the movement of the step that began the drag is included.
        Assert.Equal(new Vector2(300, 0), recorder.DragTotal);
    }

    [Fact]
    public void A_move_below_the_threshold_is_a_plain_click()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var zone = UiFixture.Box(canvas, "Zone", 0, 0, 500, 500);
        zone.AddComponent<Image>();
        var recorder = zone.AddComponent<PointerRecorder>();

        // The pointer travels about 3.6 units in all, too little to start a drag.
        host.Drag(new Vector2(100, 100), new Vector2(103, 102), 2);

        Assert.Equal(["Zone:Down", "Zone:Up", "Zone:Click"], recorder.Events);
    }

    [Fact]
    public void Dragging_a_list_under_a_button_lets_go_of_the_button_without_a_click()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var list = UiFixture.Box(canvas, "List", 0, 0, 500, 500);
        list.AddComponent<Image>();
        var listEvents = list.AddComponent<PointerRecorder>();
        var (button, clicks) = UiFixture.ClickableBox(list.Transform, "Item", 0, 0, 500, 100);

        // The pointer stays within the button, which is 100 high, so the missing click comes from
        // the drag being taken by the list and not from leaving the button.
        host.Drag(new Vector2(100, 50), new Vector2(100, 90), 2);

        Assert.Equal(0, clicks());
        // The list has no Down or Up because the button below the pointer handles the press
        // itself.
        Assert.Equal(["List:BeginDrag", "List:Drag", "List:Drag", "List:EndDrag"], listEvents.Events);
        // A white tint means the button is no longer shown as pressed.
        Assert.Equal(Color.White, button.TargetImage!.Tint);
    }

    [Fact]
    public void Touches_are_separate_pointers()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var (_, left) = UiFixture.ClickableBox(canvas, "Left", 0, 0, 100, 100);
        var (_, right) = UiFixture.ClickableBox(canvas, "Right", 300, 0, 100, 100);
        InputFeed.SetTouchSupported(true);

        TouchFrame(new Touch(0, new(50, 50), default, TouchPhase.Began), new Touch(1, new(350, 50), default, TouchPhase.Began));
        // The first finger lifts over Left and clicks it; the second stays down on Right, which
        // keeps the pointer-over-UI state true.
        TouchFrame(new Touch(0, new(50, 50), default, TouchPhase.Ended), new Touch(1, new(350, 50), default, TouchPhase.Stationary));
        Assert.Equal((1, 0), (left(), right()));
        Assert.True(UiInputSystem.IsPointerOverUi);
        // A cancelled touch ends without a click, so Right stays at 0.
        TouchFrame(new Touch(1, new(350, 50), default, TouchPhase.Canceled));
        TouchFrame();

        Assert.Equal((1, 0), (left(), right()));
        Assert.False(UiInputSystem.IsPointerOverUi);
    }

    [Fact]
    public void Pointer_over_ui_follows_blocking_elements_only()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        UiFixture.Box(canvas, "Panel", 0, 0, 100, 100).AddComponent<Image>();
        // Text alone does not count as blocking here, unlike the image of the panel.
        UiFixture.Box(canvas, "Label", 200, 0, 100, 100).AddComponent<Text>().Value = "Score";

        host.MovePointer(50, 50);
        host.Frame();
        var overPanel = UiInputSystem.IsPointerOverUi;
        host.MovePointer(250, 50);
        host.Frame();

        Assert.True(overPanel);
        Assert.False(UiInputSystem.IsPointerOverUi);
    }

    /// <summary>
    /// Plays one frame with the given touches. The feed is opened first, then filled, and the loop
    /// runs last so that it sees the complete set; a call without arguments is a frame with no
    /// touches.
    /// </summary>
    private static void TouchFrame(params Touch[] touches)
    {
        InputFeed.BeginFrame();
        foreach (var touch in touches)
            InputFeed.AddTouch(touch);
        FrameLoop.RunFrame(1f / 60f, null);
    }
}
