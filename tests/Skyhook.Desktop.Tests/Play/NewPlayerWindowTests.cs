using Raylib_cs;
using Skyhook.Content;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Play;

/// <summary>
/// A first-time player in the real window, through xdotool: the first stage played to a win by holding on the
/// police and answering each "Tap to Hook" half a second late, and the boss stage played until the boss has shot
/// and the player has lost. The play runs in a 640 x 360 window (drawing 1280 x 720 for minutes would make the test
/// slow); for each frame a person should look at, the window grows to 1280 x 720 for a moment and the frame is
/// written as a PNG into the test output's "screenshots" folder: the first roof's hint, a bonus payout, the boss
/// shooting, the result after a loss.
/// </summary>
[Collection("Engine")]
public sealed class NewPlayerWindowTests(WindowFixture window)
{
    /// <summary>The window's size while the player plays: the police stay a few pixels wide, as a person needs.</summary>
    private const int PlayWidth = 640;
    private const int PlayHeight = 360;

    [WindowFact(NeedsXdotool = true)]
    [Trait(TestCategory.Name, TestCategory.LongPlay)]
    public void A_new_player_holding_on_the_police_and_tapping_each_hook_half_a_second_late_wins_the_first_stage()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        InTheWindow(game =>
        {
            var anchors = LevelGenerator.Active!.Way.Count(p => p.CompareTag("CanGrapple"));
            var player = new WindowNewPlayer(game);
            player.MoveTo(new(Screen.Width / 2f, Screen.Height / 2f));
            game.RunFrames(6);
            player.Click();
            Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
            var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);

            game.RunFrames(60);
            Assert.True(hud.IsActiveTapToStart, "the first roof's hint was not up a second into the stage");
            Assert.Equal("Hold to Shoot", hud.TxtTapToStart.Value);
            Shoot(game, "new-player-first-roof-hint.png");

            var bonuses = 0;
            Translator.Add<ScreenMessageProtocol>(code => bonuses += (ScreenMessageProtocol)code == ScreenMessageProtocol.GetBonus ? 1 : 0);
            var frames = 0;
            while (Gameplay.Instance.CurrentState is MoveState && frames++ < 60 * 150)
            {
                var before = bonuses;
                player.Step();
                if (before == 0 && bonuses == 1)
                {
                    Assert.True(hud.TxtGain.Enabled && PlayedGame.InSwing(), "the first bonus came without its gain, or outside a swing");
                    Shoot(game, "new-player-bonus-payout.png");
                }
            }
            player.LetGo();

            Assert.True(Gameplay.Instance.CurrentState is CheckMission, $"the new player did not win the first stage ({Gameplay.Instance.CurrentState?.GetType().Name}, roof {ForwardState.Counter})");
            Assert.Equal(anchors, player.HooksClicked);
            Assert.Equal(anchors, bonuses);
        });
    }

    [WindowFact(NeedsXdotool = true)]
    [Trait(TestCategory.Name, TestCategory.LongPlay)]
    public void On_the_boss_stage_the_boss_shoots_and_a_loss_shows_the_moment_money_and_the_stage_progress()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        InTheWindow(game =>
        {
            Sources.Game.Session.AddMoney(40);
            Sources.Game.Session.SetNextStageIdx();
            Gameplay.Instance.Restart();
            Assert.True(game.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGame { } s && s.IsActive() && !s.IsAnimated(), 120));
            var player = new WindowNewPlayer(game);
            player.MoveTo(new(Screen.Width / 2f, Screen.Height / 2f));
            game.RunFrames(6);
            player.Click();

            // The player stands on the boss roof and does not shoot: the boss comes down, walks up and fires.
            var hook = PlayedGame.Hook!;
            var shotAt = -1;
            var frames = 0;
            while (Gameplay.Instance.CurrentState is MoveState && frames++ < 60 * 240)
            {
                var before = hook.health;
                if (ForwardState.currentFloor is { BuildingType: Building.Type.Boss })
                    game.Frame();
                else
                    player.Step();
                if (shotAt < 0 && before - hook.health == 5)
                {
                    shotAt = frames;
                    Shoot(game, "boss-shooting.png");
                }
            }
            player.LetGo();
            Assert.True(shotAt >= 0, "the boss never shot the player");
            Assert.IsType<GameOverState>(Gameplay.Instance.CurrentState);

            Assert.True(game.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && !r.IsAnimated(), 180));
            var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
            var stage = Sources.Game.Config.LevelSettings[0].Stages[1];
            Assert.Equal(("Game Over", "Level 1 · Stage 2/2"), (result.TxtGameResult.Value, result.TxtStage.Value));
            Assert.Equal(Sources.Game.Session.Money.ToString(System.Globalization.CultureInfo.InvariantCulture), result.TxtScore.Value);
            Assert.True(Sources.Game.Session.Money > 40, "the kills on the way to the boss earned nothing");
            Assert.Equal((ForwardState.Counter - 1f) / stage.LengthStage, result.ProgressImage.FillAmount, 0.001f);
            Assert.False(result.BtnContinue.SceneObject.ActiveInHierarchy);
            Shoot(game, "result-after-loss.png");
        });
    }

    /// <summary>Launches the installed game in the test window at the play size, runs the play, and puts the window back.</summary>
    private void InTheWindow(Action<GameWindowDriver> play)
    {
        using (TestWindow.Resize(PlayWidth, PlayHeight, refocus: true))
        {
            var game = new GameWindowDriver(window, windowInput: true);
            PlayedGame.LaunchToIdle(game);
            Assert.True(TestWindow.TakesSize(game, PlayWidth, PlayHeight), "the window did not take the size");
            play(game);
        }
    }

    /// <summary>Grows the window to 1280 x 720, writes the next frame as a PNG and checks it is a picture, and shrinks it back.</summary>
    private static void Shoot(GameWindowDriver game, string name)
    {
        Raylib.SetWindowSize(TestWindow.Width, TestWindow.Height);
        try
        {
            Assert.True(TestWindow.TakesSize(game), "the window did not take the size");
            TestWindow.Screenshot(game, name);
        }
        finally
        {
            Raylib.SetWindowSize(PlayWidth, PlayHeight);
            game.RunUntil(() => DesktopWindow.RenderWidth == PlayWidth, 60);
            TestWindow.TakeFocus();
            game.RunFrames(2);
        }
    }
}
