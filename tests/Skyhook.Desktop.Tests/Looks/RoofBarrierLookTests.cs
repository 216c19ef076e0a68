using System.Numerics;
using Skyhook.Content;
using Skyhook.Desktop.Tests.Play;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Looks;

/// <summary>
/// A barrier on the runner's path beside a bomb, at 1280 x 720: the barrier reads as a wooden barricade and the
/// runner bursts through it; only the bomb is red. The frames are written for a person to look at.
/// </summary>
[Collection("Engine")]
public sealed class RoofBarrierLookTests(WindowFixture window)
{
    [WindowFact]
    public void The_runner_bursts_through_a_wooden_barrier_beside_a_red_bomb()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        using (TestWindow.Resize())
        {
            var game = new GameWindowDriver(window);
            PlayedGame.LaunchToIdle(game);
            Assert.True(TestWindow.TakesSize(game), "the window did not take the size");
            var player = Gameplay.Instance.player!;
            var roofLevel = player.Transform.Position with { Y = ForwardState.currentFloor!.GroundedPoints[0].Position.Y };
            var barrier = Templates.Spawn("Obstacle/Barrier", roofLevel + new Vector3(0f, 0f, 60f));
            Templates.Spawn("Obstacle/Bomb", roofLevel + new Vector3(35f, 0f, 160f));
            game.RunFrames(10);
            TestWindow.Screenshot(game, "roof-barrier.png");

            var money = Sources.Game.Session.Money;
            Gameplay.Instance.SetState(Gameplay.TypeStates.Move);
            Assert.True(game.RunUntil(() => !barrier.IsAlive, 600), "the runner ran past the barrier without bursting through it");
            game.RunFrames(6);
            TestWindow.Screenshot(game, "roof-barrier-burst.png");
            Assert.Equal(money, Sources.Game.Session.Money);
        }
    }
}
