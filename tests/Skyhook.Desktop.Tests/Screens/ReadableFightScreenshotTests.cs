using Raylib_cs;
using Skyhook.Content;
using Skyhook.Desktop.Tests.Play;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Screens;

/// <summary>
/// The first level played in the real window at 1280 x 720 by the autoplayer, which holds back while the first roof's
/// "Hold to Shoot" is up, written as PNGs into the test output's "screenshots" folder for a person to look at: the
/// first fight with its hint and its police, the first "Tap to Hook", a ring's gain, the boss fight and the boss's
/// payout. Each is checked for what it must not hide.
/// </summary>
[Collection("Engine")]
public sealed class ReadableFightScreenshotTests(WindowFixture window)
{
    [WindowFact]
    [Trait(TestCategory.Name, TestCategory.LongPlay)]
    public void The_hints_leave_the_police_in_view_and_each_gain_says_what_it_pays()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        using (TestWindow.Resize())
        {
            var game = new GameWindowDriver(window);
            PlayedGame.LaunchToIdle(game);
            Assert.True(TestWindow.TakesSize(game), "the window did not take the size");
            var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
            AutoPlayer.Install();
            var autoplay = InputFeed.Script!;
            // The first roof's hint is left to be read: no press while it is up, so it is there when the fight starts.
            var firstHintDone = false;
            InputFeed.Script = () =>
            {
                autoplay();
                if (firstHintDone)
                    return;
                if (ShootHintShown(hud))
                    InputFeed.SetMouseButton(0, false);
                else if (ForwardState.Counter > 0 && Gameplay.Instance.CurrentState is MoveState)
                    firstHintDone = true;
            };

            Assert.True(game.RunUntil(() => PlayedGame.InFight() && ShootHintShown(hud), 60 * 20), "the first fight began without its hint");
            game.RunFrames(20);
            TestWindow.Screenshot(game, "readable-first-fight-hint.png", _ => NoPoliceUnder(hud));

            Assert.True(game.RunUntil(PlayedGame.HookHintShown, 60 * 40), "no \"Tap to Hook\" came");
            game.RunFrames(4);
            TestWindow.Screenshot(game, "readable-hook-hint.png");

            // A ring close ahead, its label saying what it pays.
            GrappleConnector? ring = null;
            bool RingAhead()
            {
                var eye = Engine.Camera.Main!.Transform.Position;
                ring = SceneObject.FindObjectsOfType<GrappleConnector>().FirstOrDefault(c => c.IsAlive && c.IsBonus
                    && System.Numerics.Vector3.Distance(c.Transform.Position, eye) < 450f && ScreenshotChecks.OnScreen(c.PayLabel!.Transform.Position) is { } p
                    && p.X is > 100f and < TestWindow.Width - 100f && p.Y is > 100f and < TestWindow.Height - 100f);
                return ring is not null;
            }
            Assert.True(game.RunUntil(RingAhead, 60 * 60), "no bonus ring came close");
            Assert.StartsWith("+", ring!.PayLabel!.Text, StringComparison.Ordinal);
            TestWindow.Screenshot(game, "readable-ring-label.png");

            var gains = 0;
            Translator.Add<ScreenMessageProtocol>(code =>
                gains += (ScreenMessageProtocol)code == ScreenMessageProtocol.GetBonus && GrappleConnector.LastPaid is { IsBonus: true } ? 1 : 0);
            Assert.True(game.RunUntil(() => gains > 0, 60 * 60), "no ring paid");
            game.RunFrames(6);
            Assert.StartsWith("Ring +", hud.TxtGain.Value, StringComparison.Ordinal);
            TestWindow.Screenshot(game, "readable-ring-gain.png");

            // The boss appears far ahead at its roof's height, flies in and lands: then it stands at its largest.
            var flown = false;
            bool Landed()
            {
                var boss = SceneObject.FindObjectsOfType<Enemy>().FirstOrDefault(e => e.IsAlive && !e.IsDying && e._boss);
                if (boss is null || ForwardState.currentFloor is not { BuildingType: Building.Type.Boss } roof)
                    return false;
                var up = boss.Transform.Position.Y - roof.Transform.Position.Y;
                flown |= up > 50f;
                return flown && up < 0.5f;
            }
            Assert.True(game.RunUntil(Landed, 60 * 200), "the boss never landed on its roof");
            TestWindow.Screenshot(game, "readable-boss-fight.png", _ => BossUnderItsBar(hud));

            var bossDied = false;
            Translator.Add<ScreenMessageProtocol>(code => bossDied |= (ScreenMessageProtocol)code == ScreenMessageProtocol.BossDie);
            Assert.True(game.RunUntil(() => bossDied, 60 * 120), "the boss never died");
            game.RunFrames(6);
            Assert.StartsWith("Boss +", hud.TxtGain.Value, StringComparison.Ordinal);
            TestWindow.Screenshot(game, "readable-boss-payout.png");
        }
    }

    /// <summary>The boss is in the picture, its head below its health bar.</summary>
    private static void BossUnderItsBar(ScreenGame hud)
    {
        var boss = PlayedGame.LiveEnemies().First(e => e._boss);
        var bar = hud.BossHealth.GetComponent<UiRect>()!.ScreenRect;
        var head = ScreenshotChecks.OnScreen(boss.Transform.Position + System.Numerics.Vector3.UnitY * boss.SceneObject.GetComponent<CapsuleCollider>()!.Height);
        Assert.True(head is { } h && h.Y < bar.Y && h.X is > 0f and < TestWindow.Width, $"the boss's head at {head} is not in the picture under its bar {bar}");
    }

    private static bool ShootHintShown(ScreenGame hud) => hud.IsActiveTapToStart && hud.TxtTapToStart.Value == "Hold to Shoot";

    /// <summary>Every policeman on the roof the runner stands on is in the picture and clear of the hint's plate.</summary>
    private static void NoPoliceUnder(ScreenGame hud)
    {
        var plate = hud.Transform.FindDeep("HintBacking")!.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        var roof = ForwardState.currentFloor!;
        var police = PlayedGame.LiveEnemies().Where(e => !e._boss && e.Transform.Position.Z < roof.Ender!.Position.Z + 50f).ToList();
        Assert.NotEmpty(police);
        foreach (var policeman in police)
        {
            var body = policeman.SceneObject.GetComponent<CapsuleCollider>()!;
            foreach (var part in (System.Numerics.Vector3[])[policeman.Transform.Position, policeman.Transform.Position + System.Numerics.Vector3.UnitY * body.Height])
            {
                var at = ScreenshotChecks.OnScreen(part);
                Assert.True(at is { } p && p.X is > 0f and < TestWindow.Width && p.Y is > 0f and < TestWindow.Height, $"{policeman.SceneObject.Name} is out of the picture at {at}");
                Assert.False(plate.Contains(at!.Value), $"the hint's plate {plate} covers {policeman.SceneObject.Name} at {at}");
            }
        }
    }
}
