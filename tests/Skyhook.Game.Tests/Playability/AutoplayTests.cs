using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using Xunit.Abstractions;

namespace Skyhook.Game.Tests.Playability;

/// <summary>Whole stages on the shipped tuning: the scripted player wins them in turn, an idle one loses.</summary>
[Collection("Game")]
public sealed class AutoplayTests(ITestOutputHelper output)
{
    [Fact]
    public void Autoplay_wins_every_stage_of_the_first_level_in_turn()
    {
        using var host = GameHost.Launched();
        AutoPlayer.Install();
        var stages = Sources.Game.Config.LevelSettings[0].Stages.Length;
        for (var stage = 0; stage < stages; stage++)
        {
            Assert.Equal((0, stage), (Sources.Game.Session.CurrentLevelIdx, Sources.Game.Session.CurrentStageIdx));
            var result = StagePlay.PlayOne(host);
            output.WriteLine($"stage {stage}: {result}");
            Assert.NotNull(result);
            Assert.True(result.Won, $"Stage {stage} was lost: {result}");
            Assert.InRange(result.Seconds, 30f, 90f);
            Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is IdleState && Sources.Game.Session.CurrentStageIdx != stage, 60 * 30),
                "Continue on the result screen did not lead to the next stage");
        }
        Assert.Equal(1, Sources.Game.Session.CurrentLevelIdx);
    }

    [Fact]
    public void A_player_who_only_starts_the_stage_loses_it()
    {
        using var host = GameHost.Launched();
        host.Tap(Screen.Width / 2f, Screen.Height / 2f);

        var result = StagePlay.PlayOne(host);

        output.WriteLine($"idle player: {result}");
        Assert.NotNull(result);
        Assert.False(result.Won);
    }
}
