using Skyhook.Content;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Play;

/// <summary>
/// The shipped game in the real window, played through the window's own mouse as a person plays it: xdotool moves
/// the pointer into the window and presses and lets go as separate events, frames apart.
/// </summary>
[Collection("Engine")]
public sealed class HumanInputPlayTests(WindowFixture window)
{
    private const int HoldFrames = 6;

    /// <summary>How long the player holds to shoot at the first roof's enemies before the test finishes them off.</summary>
    private const int AimFrames = 60;

    /// <summary>A play-tester's reaction to "Tap to Hook": well inside the wait, yet long after the hint appeared.</summary>
    private const float HookReactionSeconds = 1f;

    [WindowFact(NeedsXdotool = true)]
    public void A_click_in_the_window_starts_the_stage_and_holding_the_button_in_the_first_fight_fires_the_guns()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        var game = new GameWindowDriver(window, windowInput: true);
        PlayedGame.LaunchToIdle(game);
        Xdotool.Run($"mousemove --window {Xdotool.WindowId()} {WindowFixture.Width / 2} {WindowFixture.Height / 2}");
        game.RunFrames(HoldFrames);

        Xdotool.Run("mousedown 1");
        var started = game.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 60);
        game.RunFrames(HoldFrames);
        Xdotool.Run("mouseup 1");
        Assert.True(started, "the press in the window did not start the stage");
        Assert.True(game.RunUntil(() => !Input.GetMouseButton(0), 60), "the release never arrived");

        Assert.True(game.RunUntil(PlayedGame.InFight, 60 * 30), "the player never stood in the first roof's fight");
        // The start press may already have fired a shot; with the button up the guns stay quiet.
        var shots = PlayedGame.ShotSounds();
        var bullets = PlayedGame.PlayerBullets().ToHashSet();
        game.RunFrames(30);
        Assert.Equal(shots, PlayedGame.ShotSounds());

        Xdotool.Run("mousedown 1");
        try
        {
            Assert.True(game.RunUntil(() => PlayedGame.PlayerBullets().Any(b => !bullets.Contains(b)), 60 * 3), "holding the button did not fire a bullet");
            Assert.True(game.RunUntil(() => PlayedGame.ShotSounds() > shots, 60), "the guns fired without their shot sound");
        }
        finally
        {
            Xdotool.Run("mouseup 1");
            game.RunUntil(() => !Input.GetMouseButton(0), 60);
        }
    }

    [WindowFact(NeedsXdotool = true)]
    public void A_click_a_second_after_tap_to_hook_throws_the_hook_swings_the_player_and_lands_on_the_next_roof()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        var game = new GameWindowDriver(window, windowInput: true);
        PlayedGame.LaunchToIdle(game);
        Xdotool.Run($"mousemove --window {Xdotool.WindowId()} {WindowFixture.Width / 2} {WindowFixture.Height / 2}");
        game.RunFrames(HoldFrames);

        Click(game);
        Assert.True(game.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 60), "the click in the window did not start the stage");
        Assert.True(game.RunUntil(PlayedGame.InFight, 60 * 30), "the player never stood in the first roof's fight");
        var firstRoof = ForwardState.currentFloor!;

        ClearRoof(game, firstRoof);
        var hook = PlayedGame.Hook!;
        Assert.False(hook.IsHooked, "the hook was out before the player tapped");

        // A gap may hold several anchors, each with its own hint; the player answers every one a second late.
        var anchors = 0;
        bool Landed() => ForwardState.currentFloor is { } roof && roof != firstRoof
            && Gameplay.Instance.CurrentState is MoveState { Machine.CurrentState: MoveBaseState.Type.Forward };
        while (!Landed())
        {
            Assert.True(game.RunUntil(() => PlayedGame.HookHintShown() || Landed(), 60 * 10),
                anchors == 0 ? "\"Tap to Hook\" never showed after the first roof" : $"after anchor {anchors} the player neither landed nor saw the next hint");
            if (Landed())
                break;
            var anchor = LevelGenerator.NextElement!;
            TapLate(game, anchor, ++anchors);
            Assert.True(game.RunUntil(() => hook.TheHook is { IsAlive: true } && hook.hit == anchor.Transform, 60 * 3),
                $"the click did not throw the hook at anchor {anchors}");
            Assert.True(game.RunUntil(() => PlayedGame.InSwing() && hook.hit == anchor.Transform, 60 * 3),
                $"the hook was thrown at anchor {anchors} but the player never swung on it");
            Assert.True(game.RunUntil(() => LevelGenerator.NextElement != anchor || Landed(), 60 * 10),
                $"the way never moved on past anchor {anchors}");
            Assert.True(anchors < 8, "more hints than a gap has anchors");
        }
        Assert.True(anchors > 0, "the player reached the next roof without hooking");
    }

    /// <summary>Waits a second of game time after the hint for <paramref name="anchor"/>, checks it still asks, and clicks.</summary>
    private static void TapLate(GameWindowDriver game, SceneObject anchor, int number)
    {
        var shownAt = Time.GameTime;
        game.RunUntil(() => Time.GameTime >= shownAt + HookReactionSeconds, 120);
        Assert.True(PlayedGame.HookHintShown() && LevelGenerator.NextElement == anchor,
            $"the hint for anchor {number} was gone {Time.GameTime - shownAt:0.00} s after it showed, before the player could tap");
        Click(game);
    }

    /// <summary>
    /// The button pressed for the first fight and never let go: "Tap to Hook" comes and throws nothing however long
    /// the button stays down; letting go and clicking throws the hook at the anchor.
    /// </summary>
    [WindowFact(NeedsXdotool = true)]
    public void A_button_held_from_the_fight_into_tap_to_hook_throws_nothing_and_a_click_then_throws_the_hook()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        var game = new GameWindowDriver(window, windowInput: true);
        PlayedGame.LaunchToIdle(game);
        Xdotool.Run($"mousemove --window {Xdotool.WindowId()} {WindowFixture.Width / 2} {WindowFixture.Height / 2}");
        game.RunFrames(HoldFrames);
        Click(game);
        Assert.True(game.RunUntil(PlayedGame.InFight, 60 * 30), "the player never stood in the first roof's fight");

        var hook = PlayedGame.Hook!;
        Xdotool.Run("mousedown 1");
        try
        {
            FightToTheEnd(game, ForwardState.currentFloor!);
            Assert.True(game.RunUntil(PlayedGame.HookHintShown, 60 * 10), "\"Tap to Hook\" never showed after the first roof");
            var anchor = LevelGenerator.NextElement!;
            game.RunFrames((int)(HookReactionSeconds / GameWindowDriver.FrameSeconds));
            Assert.True(Input.GetMouseButton(0), "the held button came up by itself");
            Assert.True(PlayedGame.HookHintShown() && Gameplay.Instance.CurrentState is MoveState { RunningWaits: > 0 },
                "the button held from the fight answered \"Tap to Hook\"");
            Assert.False(hook.TheHook is { IsAlive: true }, "the button held from the fight threw the hook");
            Assert.Same(anchor, LevelGenerator.NextElement);
        }
        finally
        {
            Xdotool.Run("mouseup 1");
            game.RunUntil(() => !Input.GetMouseButton(0), 60);
        }

        var answered = LevelGenerator.NextElement!;
        Click(game);
        Assert.True(game.RunUntil(() => hook.TheHook is { IsAlive: true } && hook.hit == answered.Transform, 60 * 3),
            "the click after letting go did not throw the hook");
    }

    /// <summary>Holds the button to shoot on the roof until its fight is over, then lets go.</summary>
    private static void ClearRoof(GameWindowDriver game, Building roof)
    {
        Xdotool.Run("mousedown 1");
        try
        {
            FightToTheEnd(game, roof);
        }
        finally
        {
            Xdotool.Run("mouseup 1");
            game.RunUntil(() => !Input.GetMouseButton(0), 60);
        }
    }

    /// <summary>
    /// Runs the roof's fight with the button down until it is over. Aiming by hand at moving policemen is too slow
    /// for a bounded test, so after a second of shooting the roof's enemies that are left are struck down directly.
    /// </summary>
    private static void FightToTheEnd(GameWindowDriver game, Building roof)
    {
        var frames = 0;
        var cleared = game.RunUntil(() =>
        {
            if (++frames > AimFrames)
            {
                foreach (var enemy in roof.Enemies.Where(e => e is { IsAlive: true, IsDying: false }).ToList())
                    ((IDestructible)enemy).Hit(IDestructible.Lethal);
            }
            return Gameplay.Instance.CurrentState is not MoveState { Machine.Current: ForwardState { RoofState: ShootRoofState } };
        }, 60 * 20);
        Assert.True(cleared, "the first roof's fight never ended");
    }

    /// <summary>A person's click: the button goes down, stays down a few frames and comes up, as separate events.</summary>
    private static void Click(GameWindowDriver game)
    {
        Xdotool.Run("mousedown 1");
        game.RunFrames(HoldFrames);
        Xdotool.Run("mouseup 1");
        Assert.True(game.RunUntil(() => !Input.GetMouseButton(0), 60), "the release never arrived");
    }
}
