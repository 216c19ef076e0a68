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

    [WindowFact(NeedsXdotool = true)]
    public void A_click_in_the_window_starts_the_stage_and_holding_the_button_in_the_first_fight_fires_the_guns()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        var game = new GameWindowDriver(window.Renderer, windowInput: true);
        PlayedGame.LaunchToIdle(host, game);
        Xdotool.Run($"mousemove --window {Xdotool.WindowId()} {WindowFixture.Width / 2} {WindowFixture.Height / 2}");
        game.RunUntil(() => false, HoldFrames);

        Xdotool.Run("mousedown 1");
        var started = game.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 60);
        game.RunUntil(() => false, HoldFrames);
        Xdotool.Run("mouseup 1");
        Assert.True(started, "the press in the window did not start the stage");
        Assert.True(game.RunUntil(() => !Input.GetMouseButton(0), 60), "the release never arrived");

        Assert.True(game.RunUntil(PlayedGame.InFight, 60 * 30), "the player never stood in the first roof's fight");
        // The start press may already have fired a shot; with the button up the guns stay quiet.
        var shots = PlayedGame.ShotSounds();
        var bullets = PlayedGame.PlayerBullets().ToHashSet();
        game.RunUntil(() => false, 30);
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
}
