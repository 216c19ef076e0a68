using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Looks;

/// <summary>What a 60 Hz display shows of the run, which the game moves in 50 Hz physics steps.</summary>
public sealed class SmoothMotionTests
{
    [Fact]
    public void At_sixty_hertz_the_drawn_runner_advances_by_the_same_amount_every_frame_and_holds_its_place_on_screen()
    {
        using var host = GameHost.Launched();
        host.Renderer.CollectsScene = true;
        StartWithKey(host);
        var player = Gameplay.Instance.player!.Transform;
        var camera = Camera.Main!.Transform;
        // The runner follows the move point a step behind and is drawn a step behind that.
        host.RunFrames(4);

        var perFrame = Sources.Game.Config.Speed / 60f;
        var last = player.DrawnPosition;
        var frames = 0;
        while (Gameplay.Instance.CurrentState is MoveState { Machine.Current: ForwardState { RoofState: MoveRoofState } } && frames < 60)
        {
            host.Frame();
            frames++;
            var drawn = player.DrawnPosition;
            Assert.Equal(perFrame, drawn.Z - last.Z, 1e-3);
            last = drawn;
            // The camera is drawn where the rig carries it behind the drawn runner, as the real camera is behind the
            // real runner: the runner keeps its place in the picture while the roofs slide by.
            var shown = host.Renderer.Scene.Camera.Position - drawn;
            Assert.True(Vector3.Distance(camera.Position - player.Position, shown) < 1e-2f, $"frame {frames}: the camera is drawn {shown}, not {camera.Position - player.Position}, from the runner");
        }
        Assert.True(frames >= 30, $"the first roof's run lasted only {frames} frames");
    }
}
