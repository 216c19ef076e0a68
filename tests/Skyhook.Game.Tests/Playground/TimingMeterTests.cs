/*
 * Tests HorizontalSelectorWidget, a meter whose pointer sweeps to and fro across an active area
 * until a touch stops it and reports how close to the centre it was. The Meter helper builds the
 * widget by hand in one of two layouts with the same resulting width, so the same expected numbers
 * hold for both. Tests then activate it, run frames or call OnPointerDown directly, and read the
 * pointer's anchored position, where 0 is the centre and the ends are at plus and minus 200.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Playground;

[Collection("Game")]
public sealed class TimingMeterTests
{
    private const float Width = 400f;

    /// <summary>
    /// A meter whose active area is <see cref="Width"/> wide: a fixed size, or (<paramref name="stretched"/>)
    /// stretched across a wider parent with a margin of 50 on each side.
    /// </summary>
    private static HorizontalSelectorWidget Meter(float speed = 50f, bool stretched = false)
    {
        var root = new SceneObject("Meter");
        // The parent is 500 wide, which leaves the 400 of the active area plus 50 on each side.
        root.AddComponent<UiRect>().SizeDelta = new Vector2(Width + 100f, 40f);
        var area = new SceneObject("Area");
        area.Transform.SetParent(root.Transform, false);
        var areaRect = area.AddComponent<UiRect>();
        if (stretched)
        {
            areaRect.AnchorMin = new Vector2(0f, 0.5f);
            areaRect.AnchorMax = new Vector2(1f, 0.5f);
            // With anchors at both sides the size is relative to the parent: 500 minus 100 gives
            // 400. Code that took SizeDelta for the width would get -100 here.
            areaRect.SizeDelta = new Vector2(-100f, 20f);
        }
        else
        {
            areaRect.SizeDelta = new Vector2(Width, 20f);
        }
        var pointer = new SceneObject("Pointer");
        pointer.Transform.SetParent(area.Transform, false);
        var pointerRect = pointer.AddComponent<UiRect>();
        // The meter is added and wired while its root is inactive, so it becomes active with its
        // area, pointer and speed already set.
        root.SetActive(false);
        var meter = root.AddComponent<HorizontalSelectorWidget>();
        meter._activeArea = areaRect;
        meter._pointer = pointerRect;
        meter.Bind(speed);
        root.SetActive(true);
        return meter;
    }

    private static float PointerX(HorizontalSelectorWidget meter) => meter._pointer!.AnchoredPosition.X;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_sweeps_speed_percent_of_its_width_a_second_and_turns_round_at_the_ends(bool stretched)
    {
        using var host = new HeadlessHost();
        var meter = Meter(stretched: stretched);
        meter.ActivateSelector(true);
        var start = PointerX(meter);
        // The sweep may begin at either end, so later checks are made relative to the start.
        Assert.Contains(start, new[] { -Width / 2f, Width / 2f });

        // One step a frame, the first at once: within a frame's travel (200 / 60 units) of the expected place.
        const float step = 4f;
        // Speed 50 means half of 400, or 200 units a second: the centre after one second, the far
        // end after two, the centre again after three.
        host.RunSeconds(1f);
        Assert.InRange(PointerX(meter), -step, step);
        host.RunSeconds(1f);
        // The sign flips the axis so that the far end is positive: from -200 the pointer should be
        // near 200, and from 200 near -200, which also becomes 200.
        Assert.InRange(PointerX(meter) * MathF.Sign(-start), Width / 2f - step, Width / 2f);
        host.RunSeconds(1f);
        Assert.InRange(PointerX(meter), -step, step);
    }

    [Fact]
    public void Activating_twice_neither_restarts_the_sweep_nor_moves_the_pointer()
    {
        using var host = new HeadlessHost();
        var meter = Meter();
        meter.ActivateSelector(true);
        host.RunFrames(10);
        var x = PointerX(meter);
        meter.ActivateSelector(true);
        Assert.Equal(x, PointerX(meter));
        // One more frame shows that the sweep is still running and was not stopped by the second
        // call.
        host.RunFrames(1);
        Assert.NotEqual(x, PointerX(meter));
    }

    /// <summary>
    /// Closeness falls evenly from 1 at the centre to 0 at the ends: at x = 100 it is 1 - 100 / 200
    /// = 0.5, the same on either side.
    /// </summary>
    [Theory]
    [InlineData(-200f, 0f, false)]
    [InlineData(200f, 0f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(100f, 0.5f, false)]
    [InlineData(-100f, 0.5f, false)]
    [InlineData(200f, 0f, true)]
    [InlineData(-100f, 0.5f, true)]
    public void A_touch_reports_closeness_to_the_centre_and_stops_the_sweep(float x, float expected, bool stretched)
    {
        using var host = new HeadlessHost();
        var meter = Meter(speed: 0f, stretched: stretched);
        var reported = new List<float>();
        meter.OnSelectEvent += reported.Add;
        meter.ActivateSelector(true);
        // Set after activation, which places the pointer at an end; speed 0 then keeps it where
        // the row wants it.
        meter._pointer!.AnchoredPosition = new Vector2(x, 0f);

        meter.OnPointerDown(new PointerEventData());

        Assert.Equal(expected, Assert.Single(reported), 4);
        Assert.False(meter.WasActive);
        // The pointer returns to the centre after the touch, so the closeness has to be taken
        // before that reset.
        Assert.Equal(Vector2.Zero, meter._pointer.AnchoredPosition);
        Assert.False(meter.SceneObject.ActiveSelf, "by default the meter hides after a selection");
        // A touch on a stopped meter adds no second report.
        meter.OnPointerDown(new PointerEventData());
        Assert.Single(reported);
    }

    [Fact]
    public void The_sweep_freezes_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        var meter = Meter();
        meter.ActivateSelector(true);
        host.RunFrames(5);
        Time.TimeScale = 0f;
        var x = PointerX(meter);
        // Unpaused, these 30 frames would carry the pointer 100 units.
        host.RunFrames(30);
        Assert.Equal(x, PointerX(meter));
    }
}
