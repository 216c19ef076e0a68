/*
 * Checks how InputActions reads, changes and stores the bindings of each action. A typical test
 * writes preferences.json into a folder of its own, starts a HeadlessHost on it, which loads the
 * kept lists, and then asks the static InputActions for the result. Because the file must exist
 * before the host starts, WritePreferences comes first wherever it is used. Changes are checked
 * through Preferences, through the file's text or by starting a second host on the same folder.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Player;

/// <summary>The action map: binding names, what preferences.json keeps, swaps, refusals and the reset, through the real file.</summary>
public sealed class InputActionsTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test case, so the random name gives every
    /// case its own folder and no bindings leak from one to the next.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-bindings-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The tests that only parse names start no host and write no file, so there may be no folder
    /// to delete.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Kept names have their own spelling, which can differ from the enum member: Grave stands for
    /// Backquote and Zero for Digit0. Letter case and surrounding spaces are ignored on reading.
    /// </summary>
    [Theory]
    [InlineData("Space", BindingKind.Key, (int)Key.Space)]
    [InlineData("p", BindingKind.Key, (int)Key.P)]
    [InlineData("F1", BindingKind.Key, (int)Key.F1)]
    [InlineData("Grave", BindingKind.Key, (int)Key.Backquote)]
    [InlineData("Zero", BindingKind.Key, (int)Key.Digit0)]
    [InlineData("KpEnter", BindingKind.Key, (int)Key.KpEnter)]
    [InlineData(" MouseLeft ", BindingKind.Mouse, 0)]
    [InlineData("MouseSide", BindingKind.Mouse, 3)]
    [InlineData("GamepadRightFaceDown", BindingKind.Gamepad, (int)GamepadButton.RightFaceDown)]
    [InlineData("GamepadRightTrigger2", BindingKind.Gamepad, (int)GamepadButton.RightTrigger2)]
    public void A_kept_name_reads_as_its_binding_and_writes_back_as_spelled(string name, BindingKind kind, int code)
    {
        Assert.True(InputBinding.TryParse(name, out var binding));
        Assert.Equal(new InputBinding(kind, code), binding);
        Assert.Equal(name.Trim(), binding.Name, ignoreCase: true);
        Assert.True(InputBinding.TryParse(binding.Name, out var again));
        Assert.Equal(binding, again);
    }

    /// <summary>
    /// Backquote is refused although the enum has that member, since its kept name is Grave. Mouse
    /// is a prefix with no button after it.
    /// </summary>
    [Theory]
    [InlineData("Spce")]
    [InlineData("Mouse")]
    [InlineData("GamepadUnknown")]
    [InlineData("Backquote")]
    [InlineData("")]
    public void A_name_no_device_has_does_not_read(string name) => Assert.False(InputBinding.TryParse(name, out _));

    [Fact]
    public void Without_kept_bindings_every_action_has_its_defaults()
    {
        using var host = new HeadlessHost(_folder);
        Assert.Equal("Space,MouseLeft,GamepadRightFaceDown,GamepadRightTrigger2", InputActions.Format(InputActions.Get(InputAction.Tap)));
        Assert.Equal("Escape,GamepadMiddleRight", InputActions.Format(InputActions.Get(InputAction.Pause)));
        // Compares only the first binding of each, because an action may have a gamepad default as
        // well, as Controls does.
        Assert.Equal(["F1", "F11", "F12", "Grave"], new[] { InputAction.Controls, InputAction.Fullscreen, InputAction.Screenshot, InputAction.Console }
            .Select(a => InputActions.Get(a)[0].Name));
        Assert.Equal(0, host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Kept_lists_are_read_in_any_letter_case_and_win_over_another_actions_default()
    {
        // A kept list replaces the defaults of its action as a whole. F1 is by default the first
        // binding of Controls, so giving it to Fullscreen leaves Controls with just its gamepad
        // button; a clash with a default is settled without a warning.
        WritePreferences(("input_pause", "p, GamepadMiddleRight"), ("input_tap", "Enter,MouseRight"), ("input_fullscreen", "F1"));
        using var host = new HeadlessHost(_folder);

        Assert.Equal("P,GamepadMiddleRight", InputActions.Format(InputActions.Get(InputAction.Pause)));
        Assert.Equal("Enter,MouseRight", InputActions.Format(InputActions.Get(InputAction.Tap)));
        Assert.Equal("F1", InputActions.Format(InputActions.Get(InputAction.Fullscreen)));
        Assert.Equal("GamepadMiddleLeft", InputActions.Format(InputActions.Get(InputAction.Controls)));
        Assert.Equal(0, host.Log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// One bad entry discards the whole list: in the first case MouseLeft is valid, yet Tap falls
    /// back to its four defaults. Escape is refused even though Pause is kept on P here, so the
    /// refusal does not depend on another action holding it.
    /// </summary>
    [Theory]
    [InlineData("Spce,MouseLeft", "Spce")]
    [InlineData("LeftShift", "modifier")]
    [InlineData("Escape", "back key")]
    [InlineData(",,", "nothing to tap with")]
    [InlineData("A,B,C,D,E", "more than 4")]
    public void A_list_that_cannot_be_used_is_one_warning_and_that_action_keeps_its_defaults(string tap, string reason)
    {
        // Pause gets a usable list to show that a bad one affects only its own action.
        WritePreferences(("input_tap", tap), ("input_pause", "P"));
        using var host = new HeadlessHost(_folder);

        Assert.Equal(InputActions.Defaults(InputAction.Tap), InputActions.Get(InputAction.Tap));
        Assert.Equal("P", InputActions.Format(InputActions.Get(InputAction.Pause)));
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("input_tap", warning.Message);
        Assert.Contains(reason, warning.Message);
        Assert.Contains("Space,MouseLeft", warning.Message);
    }

    [Fact]
    public void A_binding_two_kept_lists_name_stays_with_the_first_and_the_second_goes_without_it()
    {
        // Unlike a clash with a default, two kept lists naming the same binding do cause a
        // warning. The rest of the losing list, F2, still counts.
        WritePreferences(("input_pause", "P"), ("input_controls", "P,F2"));
        using var host = new HeadlessHost(_folder);

        Assert.Equal("P", InputActions.Format(InputActions.Get(InputAction.Pause)));
        Assert.Equal("F2", InputActions.Format(InputActions.Get(InputAction.Controls)));
        Assert.Contains("input_controls names P, which Pause has already", Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning).Message);
    }

    [Fact]
    public void A_binding_taken_from_another_action_is_swapped_for_the_one_it_replaces_and_both_are_kept()
    {
        using (var host = new HeadlessHost(_folder))
        {
            // Slot 0 of Controls holds F1 and F12 belongs to Screenshot, so the two trade places
            // and Screenshot is not left empty.
            var result = InputActions.Bind(InputAction.Controls, 0, InputBinding.Of(Key.F12));

            Assert.Equal(new BindResult(BindOutcome.Swapped, InputAction.Controls, InputBinding.Of(Key.F12), InputAction.Screenshot, InputBinding.Of(Key.F1)), result);
            Assert.Equal("F12,GamepadMiddleLeft", Preferences.GetString("input_controls"));
            Assert.Equal("F1", Preferences.GetString("input_screenshot"));
        }
        // The first host is disposed by now, so this one has to get the swapped bindings from the
        // file.
        using (new HeadlessHost(_folder))
        {
            Assert.Equal("F12,GamepadMiddleLeft", InputActions.Format(InputActions.Get(InputAction.Controls)));
            Assert.Equal("F1", InputActions.Format(InputActions.Get(InputAction.Screenshot)));
        }
    }

    [Fact]
    public void Changes_that_would_break_the_map_are_refused_and_leave_every_binding_as_it_was()
    {
        using var host = new HeadlessHost(_folder);
        // The list is built at once on purpose: a lazy query would run only at the comparison
        // below and compare the final bindings with themselves.
        var before = InputActions.Actions.Select(a => InputActions.Format(InputActions.Get(a))).ToList();

        Assert.Equal(BindOutcome.Modifier, InputActions.Bind(InputAction.Tap, 0, InputBinding.Of(Key.LeftControl)).Outcome);
        Assert.Equal(BindOutcome.BackKey, InputActions.Bind(InputAction.Tap, 0, InputBinding.Of(Key.Escape)).Outcome);
        // An action holds at most four bindings, in slots 0 to 3. Tap has four by default, so slot
        // 4 would be a fifth.
        Assert.Equal(BindOutcome.Full, InputActions.Bind(InputAction.Tap, 4, InputBinding.Of(Key.Enter)).Outcome);
        Assert.Equal(BindOutcome.Unchanged, InputActions.Bind(InputAction.Tap, 0, InputBinding.Of(Key.Space)).Outcome);

        Assert.Equal(before, InputActions.Actions.Select(a => InputActions.Format(InputActions.Get(a))));
        // No key means that neither the refusals nor the unchanged bind stored anything.
        Assert.False(Preferences.HasKey("input_tap"));
    }

    [Fact]
    public void Adding_another_actions_binding_moves_it_over_unless_it_is_the_taps_last()
    {
        using var host = new HeadlessHost(_folder);
        // Pause has two bindings, so slot 2 appends. Nothing is replaced that could be handed back
        // in a swap, so Tap simply loses Space.
        var moved = InputActions.Bind(InputAction.Pause, 2, InputBinding.Of(Key.Space));
        Assert.Equal((BindOutcome.Moved, InputAction.Tap), (moved.Outcome, moved.Other));
        Assert.Equal("Escape,GamepadMiddleRight,Space", Preferences.GetString("input_pause"));
        Assert.Equal("MouseLeft,GamepadRightFaceDown,GamepadRightTrigger2", Preferences.GetString("input_tap"));

        // Slot 0 both times, because the list closes up after each removal: MouseLeft goes first,
        // then GamepadRightFaceDown.
        for (var i = 0; i < 2; i++)
            Assert.Equal(BindOutcome.Removed, InputActions.Unbind(InputAction.Tap, 0).Outcome);
        Assert.Equal(BindOutcome.LastTap, InputActions.Unbind(InputAction.Tap, 0).Outcome);
        // Tap's last binding is protected from this side too: slot 1 of Console would append it,
        // taking it from Tap with nothing in return.
        Assert.Equal(BindOutcome.LastTap, InputActions.Bind(InputAction.Console, 1, InputBinding.Of(GamepadButton.RightTrigger2)).Outcome);
        Assert.Equal("GamepadRightTrigger2", InputActions.Format(InputActions.Get(InputAction.Tap)));
    }

    [Fact]
    public void Reset_puts_every_action_back_to_its_defaults_and_forgets_the_kept_lists()
    {
        WritePreferences(("input_pause", "P"), ("input_console", "F2"));
        using var host = new HeadlessHost(_folder);
        var version = InputActions.Version;
        // Adds a change made while running to the two kept lists, so the reset has to undo both
        // kinds.
        InputActions.Bind(InputAction.Tap, 0, InputBinding.Of(Key.Enter));

        InputActions.ResetToDefaults();

        Assert.All(InputActions.Actions, a => Assert.Equal(InputActions.Defaults(a), InputActions.Get(a)));
        Assert.All(InputActions.Actions, a => Assert.False(Preferences.HasKey(InputActions.PrefsKey(a))));
        Assert.True(InputActions.Version > version);
        // Read while the host is still running, so the reset must have written the file itself and
        // not left that to shutdown.
        Assert.DoesNotContain("input_", File.ReadAllText(Path.Combine(_folder, "preferences.json")));
    }

    /// <summary>Writes preferences.json as the game keeps it, each value a string.</summary>
    private void WritePreferences(params (string Key, string Value)[] values)
    {
        Directory.CreateDirectory(_folder);
        // Gives entries such as "input_pause":{"string":"P"}; the serializer adds the quotes
        // around the value and escapes it.
        var entries = values.Select(v => $"\"{v.Key}\":{{\"string\":{System.Text.Json.JsonSerializer.Serialize(v.Value)}}}");
        File.WriteAllText(Path.Combine(_folder, "preferences.json"), "{" + string.Join(",", entries) + "}");
    }
}
