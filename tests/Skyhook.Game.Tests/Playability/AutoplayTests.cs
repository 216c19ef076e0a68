using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using Xunit.Abstractions;

namespace Skyhook.Game.Tests.Playability;

/// <summary>Whole stages on the shipped tuning: the scripted player wins them in turn, an idle one loses.</summary>
public sealed class AutoplayTests(ITestOutputHelper output)
{
    [Fact]
    public void Autoplay_wins_every_stage_of_every_shipped_level_in_turn_each_within_45_to_125_seconds()
    {
        using var host = GameHost.Launched();
        AutoPlayer.Install();
        var levels = Sources.Game.Config.LevelSettings;
        for (var level = 0; level < levels.Length; level++)
        {
            for (var stage = 0; stage < levels[level].Stages.Length; stage++)
            {
                Assert.Equal((level, stage), (Sources.Game.Session.CurrentLevelIdx, Sources.Game.Session.CurrentStageIdx));
                var result = StagePlay.PlayOne(host);
                output.WriteLine($"level {level + 1} stage {stage + 1}: {result}");
                Assert.NotNull(result);
                Assert.True(result.Won, $"Level {level + 1} stage {stage + 1} was lost: {result}");
                Assert.InRange(result.Seconds, 45f, 125f);
                Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is IdleState
                    && (Sources.Game.Session.CurrentLevelIdx, Sources.Game.Session.CurrentStageIdx) != (level, stage), 60 * 30),
                    "Continue on the result screen did not lead to the next stage");
            }
        }
        Assert.Equal(0, Sources.Game.Session.CurrentLevelIdx);
    }

    /// <summary>
    /// The scripted player starts from the same state in every run of a process, so what a run plays does not hang
    /// on the runs before it (a benchmark plays one game to warm the JIT, then measures another).
    /// </summary>
    [Fact]
    public void Autoplay_plays_the_first_stage_alike_after_another_game_in_the_same_process()
    {
        static (StageResult?, int) Play()
        {
            using var host = GameHost.Launched();
            AutoPlayer.Install();
            var result = StagePlay.PlayOne(host);
            return (result, Sources.Game.Session.Money);
        }

        Assert.Equal(Play(), Play());
    }

    /// <summary>
    /// A first-time player who presses and holds on the first roof's police (after reading the hint for a while) and
    /// taps every "Tap to Hook" half a second after it appears, bonus rings included, wins the first stage.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(4f)]
    public void A_new_player_who_holds_on_the_police_and_taps_each_hint_half_a_second_late_wins_the_first_stage(float hesitation)
    {
        using var host = GameHost.Create().Launch();
        var anchors = LevelGenerator.Active!.Way.Count(p => p.CompareTag("CanGrapple"));
        var player = new NewPlayer { ShootHesitation = hesitation };
        player.Install();

        var result = StagePlay.PlayOne(host);

        output.WriteLine($"new player reading {hesitation} s: {result}, {player.HooksTapped} hints tapped of {anchors} anchors");
        Assert.NotNull(result);
        Assert.True(result.Won, $"the new player lost the first stage: {result}");
        Assert.Equal(anchors, player.HooksTapped);
    }

    /// <summary>
    /// Level 2 sends four police to its first roof: a player who holds back lets them walk within reach, and the
    /// stage ends with most of the health left. The result screen says the police caught them.
    /// </summary>
    [Fact]
    public void A_new_player_who_holds_back_on_level_2s_first_roof_is_caught_with_health_left_and_told_so()
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), "{\"_currentLevelIdx\":1,\"_currentMissionIdx\":0}");
        host.Launch();
        new NewPlayer { ShootHesitation = 30f }.Install();

        var result = StagePlay.PlayOne(host);

        output.WriteLine($"hesitant player on level 2: {result}");
        Assert.NotNull(result);
        Assert.False(result.Won);
        Assert.InRange(result.Health, 50, 100);
        Assert.Equal(LossReason.Caught, Assert.IsType<GameOverState>(Gameplay.Instance.CurrentState).Reason);
        Assert.Equal("A policeman got too close", Assert.IsType<ScreenGameResult>(Sources.Game.UI.CurrentScreen).TxtReason.Value);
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
