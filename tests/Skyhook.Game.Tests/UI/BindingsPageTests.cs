/*
 * Drives the Controls page as a player would, with taps, key presses and pad buttons sent through
 * the headless host. OpenPage brings up the settings window and switches to the page; Choose then
 * taps a binding or the + and leaves the page waiting for a press. The next press becomes the
 * binding, cancels, removes or is refused. Results are read from the page's message, from the
 * stored preferences, where a comma-separated list is kept per action, and from the chips on
 * screen.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>The settings window's Controls page: choosing a binding, pressing what replaces it, swaps, removal, cancelling and the reset.</summary>
public sealed class BindingsPageTests : UiFixture
{
    [Fact]
    public void A_chosen_binding_takes_the_next_press_and_a_binding_in_use_is_swapped_with_a_message()
    {
        var page = OpenPage();
        // Slot 1 of Pause holds Pad Start by default and F1 belongs to the controls overlay, so
        // pressing F1 forces a swap.
        Choose(page, InputAction.Pause, 1);
        Assert.Contains("Press a key, mouse button or gamepad button for Pause", page.Message.Value);

        // F1 does not open the controls overlay while the page waits: the press is the binding.
        Host.PressKey(Key.F1);
        Assert.Equal("Escape,F1", Preferences.GetString("input_pause"));
        // The displaced binding takes the slot F1 left, the first one, and the overlay's other
        // binding stays where it was.
        Assert.Equal("GamepadMiddleRight,GamepadMiddleLeft", Preferences.GetString("input_controls"));
        Assert.Equal("F1 is set for Pause; Controls overlay takes Pad Start instead", page.Message.Value);
        Assert.IsType<WindowSettings>(Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.Equal("F1", ChipText(page, InputAction.Pause, 1));
        Assert.Equal("Pad Start", ChipText(page, InputAction.Controls, 0));

        // Slots count from 0, so this is the fourth and last binding of Tap. Replacing it keeps
        // the row at four, which is why no + is offered afterwards.
        Choose(page, InputAction.Tap, 4 - 1);
        Host.ConnectGamepad();
        Host.PressPadButton(GamepadButton.RightThumb);
        Assert.Equal("Space,MouseLeft,GamepadRightFaceDown,GamepadRightThumb", Preferences.GetString("input_tap"));
        Assert.Equal("Pad RS is set for Tap and shoot", page.Message.Value);
        Assert.False(Row(page, InputAction.Tap).Add.SceneObject.ActiveSelf, "a full row offers no +");
    }

    [Fact]
    public void Escape_cancels_the_wait_without_closing_the_window_and_backspace_takes_the_binding_off()
    {
        var page = OpenPage();
        Choose(page, InputAction.Screenshot, 0);
        Host.PressKey(Key.Escape);
        Assert.Equal("Nothing changed", page.Message.Value);
        Assert.IsType<WindowSettings>(Assert.Single(Sources.Game.UI.OpenWindows));
        // Cancelling writes nothing at all, so the action goes on using its defaults.
        Assert.False(Preferences.HasKey("input_screenshot"));

        Choose(page, InputAction.Screenshot, 0);
        Host.PressKey(Key.Backspace);
        Assert.Equal("F12 removed from Screenshot", page.Message.Value);
        // The fallback "unset" tells a stored empty list from a missing key. The difference
        // matters: a missing key means the defaults, which would bring F12 back.
        Assert.Equal("", Preferences.GetString("input_screenshot", "unset"));
        Assert.False(page.Rows.Single(r => r.Action == InputAction.Screenshot).Chips[0].SceneObject.ActiveSelf);

        Choose(page, InputAction.Tap, 0);
        // A modifier alone is refused and the old bindings stay. The refusal also ends the wait,
        // since a single Escape closes the window below.
        Host.PressKey(Key.LeftShift);
        Assert.Equal("Shift, Ctrl, Alt and Super cannot be bound alone", page.Message.Value);
        Assert.Equal(InputActions.Defaults(InputAction.Tap), InputActions.Get(InputAction.Tap));

        // Once the wait is over Escape is the back key again.
        Host.PressKey(Key.Escape);
        Assert.Empty(Sources.Game.UI.OpenWindows);
    }

    /// <summary>While the page waits, the menus' keys are the binding too: B does not close the window, Down and Enter neither move the focus nor press.</summary>
    [Fact]
    public void The_menu_keys_and_the_pads_b_are_taken_as_bindings_while_the_page_waits()
    {
        var page = OpenPage();
        Host.ConnectGamepad();
        Choose(page, InputAction.Screenshot, 0);
        Host.PressPadButton(GamepadButton.RightFaceRight);
        Assert.Equal("GamepadRightFaceRight", Preferences.GetString("input_screenshot"));
        Assert.IsType<WindowSettings>(Assert.Single(Sources.Game.UI.OpenWindows));

        // Screenshot now has one binding, so slot 1 is reached through the + and Down is appended,
        // not swapped in.
        Choose(page, InputAction.Screenshot, 1);
        var focused = UiFocus.ActiveScope?.Focused;
        Host.PressKey(Key.Down);
        Assert.Same(focused, UiFocus.ActiveScope?.Focused);
        Choose(page, InputAction.Console, 1);
        // Read again after the second Choose, so that the comparison covers the Enter press alone.
        focused = UiFocus.ActiveScope?.Focused;
        Host.PressKey(Key.Enter);
        Assert.Same(focused, UiFocus.ActiveScope?.Focused);
        Assert.Equal("GamepadRightFaceRight,Down", Preferences.GetString("input_screenshot"));
        Assert.Equal("Grave,Enter", Preferences.GetString("input_console"));
        // Had Enter also pressed a focused chip or +, the page would be waiting again.
        Assert.Null(page.Waiting);
        Assert.IsType<WindowSettings>(Assert.Single(Sources.Game.UI.OpenWindows));
    }

    [Fact]
    public void A_click_taken_as_a_binding_does_not_press_the_button_under_it_and_reset_puts_every_binding_back()
    {
        var page = OpenPage();
        Choose(page, InputAction.Console, 1);
        // The pointer is parked over the reset button, so the press that becomes the binding lands
        // on a button that would undo it.
        var reset = page.BtnReset.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;
        Host.MovePointer(reset.X, reset.Y);
        Host.Frame();
        Host.HoldSecondary();
        Host.RunFrames(3);
        Host.ReleaseSecondary();
        Host.RunFrames(3);
        // The stored binding and the message both survive the release, which shows that reset was
        // not triggered.
        Assert.Equal("Grave,MouseRight", Preferences.GetString("input_console"));
        Assert.Equal("Mouse right is set for Log console", page.Message.Value);

        TapOn(page.BtnReset.SceneObject);
        Assert.Equal("Every binding is back to its default", page.Message.Value);
        // Reset removes the stored key instead of writing the defaults into it.
        Assert.False(Preferences.HasKey("input_console"));
        // Chips without a binding stay in the row but are inactive, so only active ones count.
        Assert.Equal(["` (backquote)"], page.Rows.Single(r => r.Action == InputAction.Console).Chips.Where(c => c.SceneObject.ActiveSelf)
            .Select(c => c.SceneObject.GetComponentInChildren<Text>()!.Value));
    }

    [Fact]
    public void The_controls_overlay_names_the_bindings_as_they_are_now()
    {
        ShowHud();
        // Bound before the overlay opens, so the first reading must already show P in place of
        // Escape.
        InputActions.Bind(InputAction.Pause, 0, InputBinding.Of(Key.P));
        Host.PressKey(Key.F1);
        var overlay = Assert.IsType<WindowControls>(Assert.Single(Sources.Game.UI.OpenWindows));
        var texts = overlay.SceneObject.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();

        Assert.Contains("P, Pad Start", texts);
        Assert.Contains("Space, Mouse left, Pad A, Pad RT", texts);
        Assert.Contains("F11 or Alt+Enter", texts);
        // Changed while the overlay is open: one frame later its text must follow. Alt+Enter is a
        // fixed ending, joined with "or" after the bindings, so "F11 or Alt+Enter" becomes "F11,
        // F10 or Alt+Enter".
        InputActions.Bind(InputAction.Fullscreen, 1, InputBinding.Of(Key.F10));
        Host.Frame();
        Assert.Contains("F11, F10 or Alt+Enter", overlay.SceneObject.GetComponentsInChildren<Text>().Select(t => t.Value));
    }

    private BindingsPage OpenPage()
    {
        var hud = ShowHud();
        hud.BtnSettings.Click();
        var settings = Assert.IsType<WindowSettings>(Assert.Single(Sources.Game.UI.OpenWindows));
        // Taps are aimed at screen positions, so the opening animation has to finish before the
        // page button is tapped.
        Assert.True(Host.RunUntil(() => !settings.IsAnimated(), 60));
        Assert.False(settings.ControlsPage.SceneObject.ActiveSelf, "the window opens on its general page");
        TapOn(settings.BtnControlsPage.SceneObject);
        Assert.True(settings.ControlsPage.SceneObject.ActiveInHierarchy);
        Assert.False(settings.GeneralPage.ActiveSelf);
        Assert.Equal("Choose a binding to change it, or + to add one", settings.ControlsPage.Message.Value);
        return settings.ControlsPage;
    }

    /// <summary>
    /// Taps the chip when the slot is filled and the + otherwise. A slot past the end must equal
    /// the number of bindings: with one binding, slot 1 goes through the + and Waiting becomes
    /// (action, 1), while slot 2 would fail the check.
    /// </summary>
    private void Choose(BindingsPage page, InputAction action, int slot)
    {
        var row = Row(page, action);
        TapOn(slot < InputActions.Get(action).Count ? row.Chips[slot].SceneObject : row.Add.SceneObject);
        Assert.Equal((action, slot), page.Waiting);
    }

    private static BindingRow Row(BindingsPage page, InputAction action) => page.Rows.Single(r => r.Action == action);

    private static string ChipText(BindingsPage page, InputAction action, int slot) => Row(page, action).ChipTexts[slot].Value;

    /// <summary>
    /// Goes through the pointer instead of calling Click, so hit testing takes part and the node
    /// must have a UiRect and be on screen.
    /// </summary>
    private void TapOn(SceneObject node)
    {
        var center = node.GetComponent<UiRect>()!.ScreenRect.Center;
        Host.Tap(center.X, center.Y);
    }
}
