/*
 * Ends a stage in each of the four ways it can be lost here and reads the reason from both
 * GameOverState and the result screen. The causes are staged in the world, and the game's own
 * rules have to turn them into a loss while frames run. A second test goes from a loss to a win on
 * the same screen, so that texts left from the loss would be noticed.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.World;
using Sources;

namespace Skyhook.Game.Tests.Flow;

/// <summary>Each rule that ends a stage names itself on the result screen; a win names none.</summary>
public sealed class LossReasonTests
{
    [Theory]
    [InlineData("caught", LossReason.Caught, "A policeman got too close")]
    [InlineData("blast", LossReason.Blast, "A bomb went off next to you")]
    [InlineData("fall", LossReason.Fell, "You fell between the roofs")]
    [InlineData("shot", LossReason.OutOfHealth, "You were shot down")]
    public void The_result_screen_says_which_rule_ended_the_stage(string how, LossReason reason, string line)
    {
        using var stage = new WorldStage().Launch();
        var player = stage.Gameplay.player!;

        // Each case only sets up the cause; none sets the state or the reason itself.
        switch (how)
        {
            case "caught":
                // Placed 150 units ahead of the player and given the player as its target, so the
                // policeman catches him by the game's own rule.
                var enemy = Templates.Spawn("Enemy/Policeman", player.Transform.Position + new Vector3(0f, 0f, 150f)).GetComponent<Enemy>()!;
                enemy.Init(player.Transform, false);
                break;
            case "blast":
                var bomb = Templates.Spawn("Obstacle/Bomb", player.Transform.Position + new Vector3(0f, 0f, 140f)).GetComponent<Bomb>()!;
                stage.Host.RunFrames(1);
                bomb.Hit(IDestructible.Lethal);
                break;
            case "fall":
                // The body is handed over to physics with gravity on and moved 600 units sideways,
                // off the roof, so that it drops.
                var body = player.GetComponent<RigidBody>()!;
                body.IsKinematic = false;
                body.UseGravity = true;
                player.Transform.Position += new Vector3(600f, 0f, 0f);
                break;
            case "shot":
                player.GetComponent<Grapple_Base>()!.Hit(1000);
                break;
        }

        // Allows up to 1800 frames, as the fall takes time, whereas a shot can end the stage at
        // once.
        Assert.True(stage.Host.RunUntil(() => stage.Gameplay.CurrentState is GameOverState, 60 * 30), $"the {how} did not end the stage");
        var over = Assert.IsType<GameOverState>(stage.Gameplay.CurrentState);
        Assert.Equal(reason, over.Reason);
        var result = Assert.IsType<ScreenGameResult>(Sources.Game.UI.CurrentScreen);
        Assert.Equal(("Game Over", line, "Stage progress"), (result.TxtGameResult.Value, result.TxtReason.Value, result.TxtProgressCaption.Value));
        // Whether the line is drawn is asked only after the screen's animation has ended.
        Assert.True(stage.Host.RunUntil(() => result.IsActive() && !result.IsAnimated(), 120));
        Assert.True(result.TxtReason.IsDrawn);
    }

    [Fact]
    public void A_stage_won_after_a_loss_names_no_reason_and_captions_the_bar_as_the_levels_progress()
    {
        using var stage = new WorldStage().Launch();
        stage.Gameplay.player!.GetComponent<Grapple_Base>()!.Hit(1000);
        // No frame is run after the hit: the result screen is already current with its reason
        // filled in. The same object is read again after the win.
        var result = Assert.IsType<ScreenGameResult>(Sources.Game.UI.CurrentScreen);
        Assert.Equal("You were shot down", result.TxtReason.Value);
        Assert.True(stage.Host.RunUntil(() => result.IsActive() && !result.IsAnimated(), 120));

        result.BtnRestart.Click();
        Assert.True(stage.Host.RunUntil(() => stage.Gameplay.CurrentState is IdleState, 60));
        stage.Gameplay.SetState(Gameplay.TypeStates.Win);
        Assert.True(stage.Host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { IsActiveAndEnabled: true }, 60 * 5));

        // The reason must be emptied and the caption switched, as this object still held the texts
        // of the loss.
        Assert.Equal(("Stage Cleared", "", "Level progress"), (result.TxtGameResult.Value, result.TxtReason.Value, result.TxtProgressCaption.Value));
    }
}
