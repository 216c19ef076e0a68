using Skyhook.Content;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Play;

/// <summary>
/// Instant clicks in the real window, through xdotool's click (the press and the release sent together, with no pause
/// and so between two frames): one starts the stage, one at "Tap to Hook" throws the hook.
/// </summary>
[Collection("Engine")]
public sealed class InstantClickWindowTests(WindowFixture window)
{
    [WindowFact(NeedsXdotool = true)]
    public void Instant_clicks_start_the_stage_and_throw_the_hook()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        using (TestWindow.Resize(640, 360, refocus: true))
        {
            var game = new GameWindowDriver(window, windowInput: true);
            PlayedGame.LaunchToIdle(game);
            Assert.True(MouseTaps.Window.Listening, "the window hears no presses between frames under this X server");
            var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
            Assert.True(game.RunUntil(() => hud.IsActive() && !hud.IsAnimated(), 120));
            new WindowNewPlayer(game).MoveTo(new(Screen.Width / 2f, Screen.Height / 2f));
            game.RunFrames(6);

            Xdotool.Run("click 1");
            Assert.True(game.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 10), "an instant click did not start the stage");

            var hinted = game.RunUntil(() =>
            {
                foreach (var enemy in PlayedGame.LiveEnemies())
                    enemy.Hit(IDestructible.Lethal);
                return PlayedGame.HookHintShown();
            }, 60 * 40);
            Assert.True(hinted, "no hook hint came");
            game.RunFrames(10);
            Xdotool.Run("click 1");
            var hook = PlayedGame.Hook!;
            Assert.True(game.RunUntil(() => hook.IsHooked || hook.IsGrappling, 60 * 4), "an instant click at the hook's hint threw no hook");
        }
    }
}
