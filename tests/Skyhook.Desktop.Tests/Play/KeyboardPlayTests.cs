/*
 * Sends real key events through xdotool, advances the game by frames and judges the outcome from
 * live game state. Both tests resize the window, launch to idle and take focus before the first
 * key, because the key commands name no window and so go to whichever has focus. Press sends a
 * whole stroke and runs frames itself, while Hold only changes whether Space is down and leaves
 * the frames to its caller. The stage test keeps that up-or-down record in a local variable across
 * frames.
 */
using Skyhook.Content;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Play;

/// <summary>
/// The shipped game in the real window played with the keyboard alone, through xdotool: Space starts the stage, Space
/// held on each roof shoots (the guns take the police by themselves), a fresh Space on each "Press Space to hook"
/// throws the hook. The pointer never moves.
/// </summary>
[Collection("Engine")]
public sealed class KeyboardPlayTests(WindowFixture window)
{
    private const int HoldFrames = 6;

    /// <summary>A play-tester's reaction to the hook prompt, well inside its wait.</summary>
    private const float HookReactionSeconds = 0.5f;

    [WindowFact(NeedsXdotool = true)]
    [Trait(TestCategory.Name, TestCategory.LongPlay)]
    public void Space_alone_starts_the_first_stage_clears_every_roof_hooks_every_gap_and_wins_it()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        using var size = TestWindow.Resize(refocus: true);
        var game = new GameWindowDriver(window, windowInput: true);
        PlayedGame.LaunchToIdle(game);
        Assert.True(TestWindow.TakesSize(game), "the window did not take the size");
        // Without focus here, the keydown and keyup events below would reach another window.
        TestWindow.TakeFocus();
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        Assert.True(game.RunUntil(() => hud.IsActive() && !hud.IsAnimated(), 120));

        Press(game, "space");
        Assert.True(game.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 60), "Space did not start the stage");
        Assert.Equal(InputDevice.Keyboard, Input.LastDevice);

        var held = false;
        // Counts prompts answered with a press, not hooks that landed.
        var hooks = 0;
        var sightShot = false;
        // Holds three states: -1 while no prompt is up, the game time at which the current prompt
        // was first seen, or float.MaxValue once that prompt has been answered.
        var hintSeen = -1f;
        // Stops when play leaves MoveState, by a win or a loss, so true only means the stage ended
        // within 12000 frames. The CheckMission assertion tells the two apart.
        var won = game.RunUntil(() =>
        {
            if (Gameplay.Instance.CurrentState is not MoveState move)
                return true;
            if (PlayedGame.HookHintShown() || (hud.IsActiveTapToStart && hud.TxtTapToStart.Value == "Press Space to hook"))
            {
                // Space may still be down from the fight, and the hook needs a new stroke, so it
                // comes up first.
                Hold(ref held, false);
                // A prompt first seen at 12.0 is answered on the first check at 12.5 or later,
                // then left alone until it disappears.
                if (hintSeen < 0f)
                    hintSeen = Time.GameTime;
                else if (hintSeen != float.MaxValue && Time.GameTime - hintSeen >= HookReactionSeconds)
                {
                    Press(game, "space");
                    hooks++;
                    hintSeen = float.MaxValue;
                }
                return false;
            }
            // With the prompt gone, the next one starts its own reaction delay.
            hintSeen = -1f;
            var fighting = move.Machine?.Current is ForwardState { RoofState: ShootRoofState };
            Hold(ref held, fighting);
            if (fighting && !sightShot && move.TargetAim.Target is not null && hud.GetComponent<AimSight>() is { Shown: true })
            {
                sightShot = true;
                TestWindow.Screenshot(game, "keyboard-fight-sight.png");
            }
            return false;
        }, 60 * 200);
        // The stage can end with Space down, and the key would stay down for whatever runs next.
        Hold(ref held, false);

        Assert.True(won, "the stage neither ended in time");
        Assert.True(Gameplay.Instance.CurrentState is CheckMission, $"the stage was lost: {(Gameplay.Instance.CurrentState as GameOverState)?.Reason}");
        Assert.True(hooks > 0, "the stage was won without a hook");
        Assert.True(sightShot, "the sight never marked a policeman");
        Assert.True(game.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } result && result.IsActive() && !result.IsAnimated(), 60 * 10),
            "the result screen never came");
        TestWindow.Screenshot(game, "keyboard-stage-won.png");
    }

    [WindowFact(NeedsXdotool = true)]
    public void With_pause_bound_to_p_in_the_preferences_p_opens_the_pause_window_and_closes_it()
    {
        using var scope = new EngineScope();
        // Must be on disk before the game loads its preferences; the Format assertion below
        // confirms the binding took effect.
        File.WriteAllText(Path.Combine(scope.DataFolder, "preferences.json"), """{"input_pause":{"string":"P"}}""");
        GameContent.Install();
        using var size = TestWindow.Resize(refocus: true);
        var game = new GameWindowDriver(window, windowInput: true);
        PlayedGame.LaunchToIdle(game);
        Assert.True(TestWindow.TakesSize(game), "the window did not take the size");
        TestWindow.TakeFocus();
        Assert.Equal("P", InputActions.Format(InputActions.Get(InputAction.Pause)));
        Press(game, "space");
        Assert.True(game.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 60), "Space did not start the stage");
        game.RunFrames(30);

        Press(game, "p");
        // Matches exactly one open window that has finished animating, so the second P does not
        // arrive mid-animation.
        Assert.True(game.RunUntil(() => Sources.Game.UI.OpenWindows is [WindowPause { } w] && !w.IsAnimated(), 60), "P did not open the pause window");
        Assert.Equal(0f, Time.TimeScale);
        TestWindow.Screenshot(game, "pause-on-p.png");
        Press(game, "p");
        Assert.True(game.RunUntil(() => Sources.Game.UI.OpenWindows.Count == 0 && Time.TimeScale == 1f, 60), "P did not close the pause window");
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
    }

    /// <summary>A key pressed as a person does: down, a few frames, up, as separate events.</summary>
    private static void Press(GameWindowDriver game, string key)
    {
        Xdotool.Run($"keydown {key}");
        game.RunFrames(HoldFrames);
        Xdotool.Run($"keyup {key}");
        game.RunFrames(2);
    }

    /// <summary>
    /// Sends an event only when the wanted state differs from the record, so calling it on each
    /// frame does not repeat keydown.
    /// </summary>
    private static void Hold(ref bool held, bool wanted)
    {
        if (held == wanted)
            return;
        Xdotool.Run(wanted ? "keydown space" : "keyup space");
        held = wanted;
    }
}
