/*
 * Checks in a launched game that both guns take the hook's aim point as target while the move
 * machine runs forward, and that leaving that state clears the target and turns off each gun's
 * line renderer.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Combat;

public sealed class GunAimTests
{
    [Fact]
    public void The_guns_aim_at_the_hooks_aim_point_only_in_the_run_state()
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        host.Frame();
        Assert.Equal(2, move.guns.Length);
        Assert.All(move.guns, gun => Assert.Same(Hook.aimPoint, gun.testTarget));

        foreach (var code in new[] { MoveProtocol.EndPlatform, MoveProtocol.Grounded })
        {
            // The second code arrives when the machine has already left Forward, so that pass
            // checks the targets stay null.
            Translator.Send(code);
            host.Frame();
            Assert.NotEqual(MoveBaseState.Type.Forward, move.Machine!.CurrentState);
            Assert.All(move.guns, gun => Assert.Null(gun.testTarget));
            Assert.All(move.guns, gun => Assert.False(gun.SceneObject.GetComponent<LineRenderer>()!.Enabled));
        }

        Translator.Send(MoveProtocol.StartPlatform);
        host.Frame();
        Assert.All(move.guns, gun => Assert.Same(Hook.aimPoint, gun.testTarget));
    }
}
