/*
 * Moves the player 600 units sideways off the roofs and lets it fall until the game ends, which
 * must happen between y = -200 and -100. The body has to stop being kinematic first, or gravity
 * would not move it.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.World;

public sealed class KillVolumeTests
{
    [Fact]
    public void A_player_falling_past_the_roofs_ends_the_game_in_the_citys_kill_volume()
    {
        using var stage = new WorldStage().Launch();
        var player = stage.Gameplay.player!;
        var body = player.GetComponent<RigidBody>()!;
        body.IsKinematic = false;
        body.UseGravity = true;
        player.Transform.Position += new Vector3(600f, 0f, 0f);
        // Kept only for the failure message.
        var lowest = float.MaxValue;

        var ended = stage.Host.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, player.Transform.Position.Y);
            return stage.Gameplay.CurrentState is GameOverState;
        }, 60 * 30);

        Assert.True(ended, $"the game went on; the player fell to y = {lowest}");
        Assert.InRange(player.Transform.Position.Y, -200f, -100f);
    }
}
