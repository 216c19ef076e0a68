/*
 * Drives the focus of menus with keys, gamepad and pointer, and checks where it lands and what
 * gets pressed. A test makes a HeadlessHost, builds one or more scopes, usually through
 * FocusFixture, and runs a frame, after which the scope on top has its first focus. Input is then
 * fed through the host, and the outcome is read from the scope, the fixture's list of clicks or
 * the static UiFocus. Settings such as FirstFocus and SubmitDelay are made before that first
 * frame, because it is the frame in which the scope picks its focus.
 */
namespace Skyhook.Engine.Tests.UI;

using Input = Skyhook.Engine.Input;

/// <summary>
/// UiFocus, Input and the canvases are reached through static state, and xUnit does not run classes
/// of one collection at the same time, so tests cannot disturb each other's focus.
/// </summary>
[Collection("Engine")]
public sealed class FocusNavigationTests
{
    /// <summary>The arrows go to the nearest element that way, a column of different widths reading as a column; nothing that way stays put.</summary>
    [Theory]
    [InlineData("Toggle", Key.Down, "Slider")]
    [InlineData("Slider", Key.Down, "Button")]
    [InlineData("Button", Key.Down, "Left")]
    [InlineData("Left", Key.Right, "Right")]
    [InlineData("Right", Key.Right, "Right")]
    [InlineData("Right", Key.Down, "High")]
    [InlineData("Left", Key.Down, "Low")]
    [InlineData("High", Key.Left, "Low")]
    [InlineData("High", Key.Up, "Right")]
    [InlineData("Low", Key.Up, "Left")]
    [InlineData("Button", Key.Up, "Slider")]
    [InlineData("Toggle", Key.Up, "Toggle")]
    [InlineData("Toggle", Key.Right, "Toggle")]
    public void Arrows_move_the_focus_to_the_nearest_element_that_way(string start, Key key, string expected)
    {
        using var host = new HeadlessHost();
        var menu = new FocusFixture();
        host.Frame();
        // The start is set after the first frame, replacing the scope's own first choice of
        // Toggle. The expected targets follow from the fixture's layout: Right spans x 320 to 520,
        // so Down reaches High at 400 to 600 and not Low at 100 to 250. The slider reaches far to
        // the right of the toggle but lies in the row below, so Right from the toggle stays put.
        menu.Scope.Focus(menu.Named(start));

        host.PressKey(key);

        Assert.Equal(expected, menu.Scope.Focused!.Name);
        Assert.Empty(menu.Clicked);
    }

    [Fact]
    public void Tab_and_the_right_shoulder_go_through_the_elements_in_order_and_round_shift_tab_and_the_left_go_back()
    {
        using var host = new HeadlessHost();
        var menu = new FocusFixture();
        host.Frame();
        Assert.Same(menu.Toggle, menu.Scope.Focused);

        var seen = new List<string>();
        // Eight presses over seven elements: the seventh wraps round to Toggle and the eighth
        // shows that the round starts again at Slider.
        for (var i = 0; i < 8; i++)
        {
            host.PressKey(Key.Tab);
            seen.Add(menu.Scope.Focused!.Name);
        }
        Assert.Equal(["Slider", "Button", "Left", "Right", "Low", "High", "Toggle", "Slider"], seen);

        // Held over both presses, which go from Slider back to Toggle and then wrap to High. It is
        // still held during the shoulder presses, and these keep their own directions.
        host.HoldKey(Key.LeftShift);
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Same(menu.High, menu.Scope.Focused);

        host.ConnectGamepad();
        host.PressPadButton(GamepadButton.RightTrigger1);
        Assert.Same(menu.Toggle, menu.Scope.Focused);
        host.PressPadButton(GamepadButton.LeftTrigger1);
        Assert.Same(menu.High, menu.Scope.Focused);
    }

    /// <summary>Enter, Space and the gamepad's A press the focused element: a button clicks, a toggle flips.</summary>
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.None)]
    public void A_press_works_the_focused_element_only(Key key)
    {
        using var host = new HeadlessHost();
        var menu = new FocusFixture();
        host.ConnectGamepad();
        host.Frame();
        // Key.None stands for the gamepad in the rows above, so the three inputs share one test
        // body.
        void Press()
        {
            if (key == Key.None)
                host.PressPadButton(GamepadButton.RightFaceDown);
            else
                host.PressKey(key);
        }

        Press();
        Assert.True(menu.Toggle.IsOn);
        menu.Scope.Focus(menu.Right);
        Press();

        // The first press landed on the toggle, which the fixture does not record, so a single
        // entry proves that the second press reached Right and no other button.
        Assert.Equal(["Right"], menu.Clicked);
    }

    /// <summary>A key a menu used is marked for the frame, so what lies under the menu does not act on it too.</summary>
    [Fact]
    public void A_key_the_menu_used_is_marked_as_taken_for_that_frame_only()
    {
        using var host = new HeadlessHost();
        _ = new FocusFixture();
        host.Frame();

        // The key stays down through both frames, so the second check shows that the mark belongs
        // to the frame of the press and not to the time the key is held.
        host.HoldKey(Key.Enter);
        host.Frame();
        Assert.True(UiFocus.TookInputThisFrame);
        host.Frame();
        Assert.False(UiFocus.TookInputThisFrame);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_by_whole_steps_and_report_each_step_as_a_release()
    {
        using var host = new HeadlessHost();
        var menu = new FocusFixture();
        var released = new List<float>();
        menu.Slider.OnRelease += released.Add;
        // Starts between two steps, so the first move shows that the value goes to the next tenth,
        // 0.4, and not to 0.45. Setting it without notice keeps the list of releases empty.
        menu.Slider.SetValueWithoutNotify(0.35f);
        host.Frame();
        menu.Scope.Focus(menu.Slider);

        host.PressKey(Key.Right);
        host.PressKey(Key.Left);
        host.PressKey(Key.Left);
        for (var i = 0; i < 5; i++)
            host.PressKey(Key.Left);

        Assert.Same(menu.Slider, menu.Scope.Focused);
        // Eight presses give eight reports: one up to 0.4, then seven down, of which the last
        // three find the slider already at 0. A press at the end of the range is still reported
        // and does not move the focus off the slider. Rounding hides the small errors of float
        // steps.
        Assert.Equal([0.4f, 0.3f, 0.2f, 0.1f, 0f, 0f, 0f, 0f], released.Select(v => MathF.Round(v, 4)));
    }

    /// <summary>The D-pad and the left stick move like the arrows; the stick counts once per lean past its threshold.</summary>
    [Fact]
    public void The_gamepads_d_pad_and_left_stick_move_the_focus()
    {
        using var host = new HeadlessHost();
        var menu = new FocusFixture();
        // Pad 2 is the only one connected at first, so its D-pad shows that a pad other than the
        // first can move the focus.
        host.ConnectGamepad(2);
        host.Frame();

        host.PressPadButton(GamepadButton.LeftFaceDown, pad: 2);
        Assert.Same(menu.Slider, menu.Scope.Focused);
        host.ConnectGamepad();
        // A lean of 0.4 is below the threshold and moves nothing. At 0.9 the focus goes down one
        // element, and three frames of the same lean still count as one step.
        host.SetPadAxis(GamepadAxis.LeftY, -0.4f);
        host.Frame();
        Assert.Same(menu.Slider, menu.Scope.Focused);
        host.SetPadAxis(GamepadAxis.LeftY, -0.9f);
        host.RunFrames(3);
        Assert.Same(menu.Button, menu.Scope.Focused);
        // Back at the centre the stick is ready again, so the next lean moves from Button to Left.
        // The lean to the right then counts as a new one although the stick did not pass through
        // the centre, because its direction changed.
        host.SetPadAxis(GamepadAxis.LeftY, 0f);
        host.Frame();
        host.SetPadAxis(GamepadAxis.LeftY, -1f);
        host.Frame();
        host.SetPadAxis(GamepadAxis.LeftX, 1f);
        host.SetPadAxis(GamepadAxis.LeftY, 0.2f);
        host.Frame();
        Assert.Same(menu.Right, menu.Scope.Focused);

        host.DisconnectGamepad();
        host.Frame();
        Assert.False(Input.IsGamepadConnected(0));
        // LeftX was last set to 1, so 0 shows that a disconnected pad does not go on reporting its
        // old lean.
        Assert.Equal(0f, Input.GetGamepadAxis(0, GamepadAxis.LeftX));
    }

    [Fact]
    public void The_back_key_is_escape_or_the_gamepads_b()
    {
        using var host = new HeadlessHost();
        // No menu is built here, so the back key has to be seen without a scope that owns the
        // keys.
        host.HoldKey(Key.Escape);
        host.Frame();
        Assert.True(UiFocus.BackPressed);
        // Escape is still held in this frame, yet back is reported for the frame of the press
        // only. It is released before the gamepad part so that the last result can come from B
        // alone.
        host.Frame();
        Assert.False(UiFocus.BackPressed);
        host.ReleaseKey(Key.Escape);
        host.ConnectGamepad();
        host.HoldPadButton(GamepadButton.RightFaceRight);
        host.Frame();
        Assert.True(UiFocus.BackPressed);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_delay()
    {
        using var host = new HeadlessHost();
        var menu = new FocusFixture();
        host.Frame();

        // Tab and Down would each go from Toggle to Slider. Held together they make one step and
        // not two, both at the press and at each repeat.
        host.HoldKey(Key.Tab);
        host.HoldKey(Key.Down);
        host.Frame();
        Assert.Same(menu.Slider, menu.Scope.Focused);
        host.RunSeconds(UiFocus.RepeatDelay * 0.9f);
        Assert.Same(menu.Slider, menu.Scope.Focused);
        // Carries the time just past the delay and one interval. That gives two repeats, Slider to
        // Button and Button to Left, with 0.01 seconds to spare for frame rounding.
        host.RunSeconds(UiFocus.RepeatDelay * 0.1f + UiFocus.RepeatInterval + 0.01f);
        Assert.Same(menu.Left, menu.Scope.Focused);
    }

    /// <summary>Elements that may not take the focus are passed over, and a focused one that goes loses the focus to the first choice.</summary>
    [Fact]
    public void Only_interactable_active_elements_take_the_focus()
    {
        using var host = new HeadlessHost();
        var menu = new FocusFixture();
        menu.Slider.Interactable = false;
        menu.Button.SceneObject.SetActive(false);
        menu.Scope.FirstFocus = menu.Low;
        host.Frame();
        Assert.Same(menu.Low, menu.Scope.Focused);

        menu.Scope.Focus(menu.Toggle);
        host.PressKey(Key.Down);
        // Down from Toggle passes over the slider, which is not interactable, and the button,
        // which is inactive.
        Assert.Same(menu.Left, menu.Scope.Focused);

        // When the focused element goes, the focus returns to FirstFocus and not to the nearest
        // element left.
        menu.Left.SceneObject.SetActive(false);
        host.Frame();
        Assert.Same(menu.Low, menu.Scope.Focused);
    }

    /// <summary>
    /// A window over a screen takes the keys; while it is still appearing (not interactable) the keys do nothing; once it
    /// is disabled the screen has them again, with the focus where it was. Enabled again, the window starts at its first choice.
    /// </summary>
    [Fact]
    public void The_topmost_enabled_scope_owns_the_keys()
    {
        using var host = new HeadlessHost();
        var screen = new FocusFixture(sortOrder: 0);
        var window = new FocusFixture(sortOrder: 1);
        host.Frame();
        Assert.Same(window.Scope, UiFocus.ActiveScope);

        window.Group.Interactable = false;
        host.PressKey(Key.Down);
        Assert.Same(window.Toggle, window.Scope.Focused);
        // The blocked window still owns the keys, so the press does not fall through to the
        // screen, whose scope has not been active yet and so has no focus.
        Assert.Null(screen.Scope.Focused);

        window.Group.Interactable = true;
        host.PressKey(Key.Down);
        Assert.Same(window.Slider, window.Scope.Focused);
        Assert.NotSame(screen.Slider, screen.Scope.Focused);

        window.Scope.Enabled = false;
        host.PressKey(Key.Down);
        host.PressKey(Key.Down);
        // Two presses lead from Toggle through Slider to Button, so the screen reacts to the first
        // press after the window is disabled.
        Assert.Same(screen.Button, screen.Scope.Focused);

        window.Scope.Enabled = true;
        host.PressKey(Key.Enter);
        // The window was last on its slider. The toggle flips because enabling the scope again
        // starts it at its first choice, while the screen keeps its place on Button.
        Assert.True(window.Toggle.IsOn);
        Assert.Same(screen.Button, screen.Scope.Focused);
        Assert.Empty(screen.Clicked);
    }

    [Fact]
    public void Within_one_canvas_the_later_sibling_is_on_top()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var first = UiFixture.Box(canvas, "First", 0, 0, 10, 10).AddComponent<FocusScope>();
        var second = UiFixture.Box(canvas, "Second", 0, 0, 10, 10).AddComponent<FocusScope>();
        host.Frame();
        Assert.Same(second, UiFocus.ActiveScope);

        // Both scopes are on one canvas with one sort order, so the sibling order decides, and it
        // is looked at again when it changes.
        first.Transform.SetAsLastSibling();
        host.Frame();
        Assert.Same(first, UiFocus.ActiveScope);

        // The scopes themselves stay enabled, so null shows that a disabled canvas takes its
        // scopes out of the choice.
        canvas.Enabled = false;
        host.Frame();
        Assert.Null(UiFocus.ActiveScope);
    }

    [Fact]
    public void A_press_is_ignored_until_the_submit_delay_has_passed()
    {
        using var host = new HeadlessHost();
        var menu = new FocusFixture();
        menu.Scope.FirstFocus = menu.Right;
        menu.Scope.SubmitDelay = 0.5f;
        host.Frame();

        host.PressKey(Key.Enter);
        Assert.Empty(menu.Clicked);
        host.RunSeconds(0.5f);
        host.PressKey(Key.Enter);
        // One click and not two: the press made during the delay is dropped, not kept until the
        // delay is over.
        Assert.Equal(["Right"], menu.Clicked);
    }

    [Fact]
    public void A_pointer_press_moves_the_focus_to_the_element_pressed()
    {
        using var host = new HeadlessHost();
        var menu = new FocusFixture();
        host.Frame();

        // The point lies inside High, which covers x 400 to 600 and y 300 to 380 counted from the
        // lower left.
        host.Tap(450, 330);

        Assert.Same(menu.High, menu.Scope.Focused);
        Assert.Equal(["High"], menu.Clicked);
    }

    /// <summary>
    /// The focused element of the scope that owns the keys gets a ring right after its graphic, twice the ring's width
    /// round it, even when the graphic itself is see-through (a slider's row); a scope under it shows none.
    /// </summary>
    [Fact]
    public void The_ring_goes_round_the_focused_element_of_the_scope_on_top_only()
    {
        using var host = new HeadlessHost();
        var screen = new FocusFixture(sortOrder: 0);
        var window = new FocusFixture(sortOrder: 1);
        window.Canvas.ConstantScaleFactor = 0.5f;
        window.Scope.HighlightColor = Color.Red;
        window.Scope.HighlightWidth = 5f;
        window.Scope.FirstFocus = window.Slider;
        window.Slider.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0f);
        host.Frame();
        var list = new UiDrawList();

        // At half scale the slider's 100, 700, 600 x 60 units become 50, 350, 300 x 30 pixels, and
        // the ring's width of 5 becomes 2.5. The ring stands off by twice that, 5 pixels a side,
        // so it starts 5 earlier and is 10 larger each way.
        Assert.Equal([(Color.Red, 2.5f, 50f - 5f, 350f - 5f, 300f + 10f, 30f + 10f)], Rings());
        window.Scope.Focus(window.Button);
        // This call also collects the commands again for the newly focused button, and the index
        // below depends on that.
        Assert.Single(Rings());
        var index = list.Commands.FindIndex(c => c.Kind == UiDrawKind.Ring);
        var (ring, face) = (list.Commands[index], list.Commands[index - 1]);
        Assert.Equal((ring.X + 5f, ring.Width - 10f), (face.X, face.Width));

        window.Scope.Enabled = false;
        host.Frame();
        // The screen's canvas is at scale 1 and its scope has the default highlight, white and 7
        // wide, so the ring stands off 14 pixels round the toggle.
        Assert.Equal([(Color.White, 7f, 100f - 14f, 800f - 14f, 80f + 28f, 80f + 28f)], Rings());

        List<(Color, float, float, float, float, float)> Rings()
        {
            UiCollector.Collect(list);
            return [.. list.Commands.Where(c => c.Kind == UiDrawKind.Ring).Select(c => (c.Color, c.LineWidth, c.X, c.Y, c.Width, c.Height))];
        }
    }
}
