/*
 * Pins down which inputs move the stage from IdleState to MoveState. Each test launches its own
 * host, feeds it key or gamepad presses frame by frame, and reads Gameplay.Instance.CurrentState,
 * which changes by the time the press call returns. The negative checks are followed by a press
 * that does start the stage, so an idle result cannot come from input that is not being read at
 * all.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Player;

/// <summary>What starts the waiting stage: the tap's bindings only; never a modifier, a shortcut, a function key or another key.</summary>
public sealed class TapStartTests
{
    /// <summary>
    /// Each row is a chord pressed in array order, so modifiers come first. Space, which starts the
    /// stage by itself, appears here just in combination with a modifier.
    /// </summary>
    public static TheoryData<Key[]> NotStarting =>
    [
        [Key.LeftShift], [Key.RightShift], [Key.LeftControl], [Key.RightControl], [Key.LeftAlt], [Key.RightAlt],
        [Key.LeftSuper], [Key.RightSuper], [Key.LeftAlt, Key.Enter], [Key.LeftAlt, Key.Tab], [Key.LeftAlt, Key.Space],
        [Key.LeftControl, Key.Space], [Key.RightSuper, Key.Space], [Key.F2], [Key.F5], [Key.F11], [Key.F12], [Key.Enter],
        [Key.Tab], [Key.A], [Key.Backquote],
    ];

    [Theory]
    [MemberData(nameof(NotStarting))]
    public void Modifiers_shortcuts_and_keys_other_than_the_taps_never_start_the_stage(Key[] keys)
    {
        using var host = GameHost.Launched();
        foreach (var key in keys)
        {
            // A frame passes between keys, so with LeftAlt and Enter the modifier is already down
            // when Enter arrives.
            host.HoldKey(key);
            host.Frame();
        }
        host.RunFrames(5);
        foreach (var key in keys)
            host.ReleaseKey(key);
        host.RunFrames(5);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);

        host.PressKey(Key.Space);
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
    }

    [Fact]
    public void A_rebound_tap_starts_the_stage_with_its_new_key_and_no_longer_with_space()
    {
        using var host = GameHost.Launched();
        // The new key takes the place of Space instead of joining it, as the two presses below
        // show.
        Assert.Equal(BindOutcome.Bound, InputActions.Bind(InputAction.Tap, 0, InputBinding.Of(Key.Enter)).Outcome);

        host.PressKey(Key.Space);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        host.PressKey(Key.Enter);
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
    }

    [Fact]
    public void The_pads_start_button_opens_the_menu_or_pauses_but_does_not_start_and_its_a_starts()
    {
        using var host = GameHost.Launched();
        host.ConnectGamepad();
        host.PressPadButton(GamepadButton.MiddleRight);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        var menu = Assert.IsType<WindowMenu>(Assert.Single(Sources.Game.UI.OpenWindows));
        // The opening animation has to end before the same button is used to close the menu.
        Assert.True(host.RunUntil(() => !menu.IsAnimated(), 60));
        host.PressPadButton(GamepadButton.MiddleRight);
        Assert.True(host.RunUntil(() => Sources.Game.UI.OpenWindows.Count == 0, 60));
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);

        host.PressPadButton(GamepadButton.RightFaceDown);
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
        host.RunSeconds(1f);
        host.PressPadButton(GamepadButton.MiddleRight);
        var pause = Assert.IsType<WindowPause>(Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.True(host.RunUntil(() => !pause.IsAnimated(), 60));
        host.PressPadButton(GamepadButton.MiddleRight);
        Assert.Empty(Sources.Game.UI.OpenWindows);
    }
}
