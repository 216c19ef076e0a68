using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Skyhook.Game.Tests.World;
using Sources;

namespace Skyhook.Game.Tests.Flow;

public sealed class WinnerAndDebugModeTests
{
    /// <summary>A won stage: a burst at once, a second one a second later, the result a second after that, its count-up a second later still.</summary>
    [Fact]
    public void The_winner_routine_waits_one_second_between_each_of_its_beats()
    {
        using var host = GameHost.Launched();
        var bursts = new HashSet<SceneObject>();
        var times = new Dictionary<string, float>();
        void Note(string beat, bool now)
        {
            if (now && !times.ContainsKey(beat))
                times[beat] = Time.GameTime;
        }
        void Look()
        {
            foreach (var burst in SceneObject.FindObjectsOfType<ParticleSystem>().Where(p => p.SceneObject.Name == "Win"))
                bursts.Add(burst.SceneObject);
            Note("first burst", bursts.Count >= 1);
            Note("second burst", bursts.Count >= 2);
            var result = Sources.Game.UI.CurrentScreen as ScreenGameResult;
            Note("result", result is not null);
            // Stage 0's bar is bound empty; the count-up fills it.
            Note("count-up", result is not null && result.ProgressImage.FillAmount > 0f);
        }

        var won = Time.GameTime;
        Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
        Look();
        host.RunUntil(() =>
        {
            Look();
            return times.Count == 4;
        }, 60 * 5);

        Assert.Equal(2, bursts.Count);
        var frame = host.FrameSeconds + 1e-3f;
        Assert.Equal(0f, times["first burst"] - won);
        // A wait ends on the frame it runs out; the count-up's first fill is one frame after it starts.
        Assert.InRange(times["second burst"] - times["first burst"], 1f, 1f + frame);
        Assert.InRange(times["result"] - times["second burst"], 1f, 1f + frame);
        Assert.InRange(times["count-up"] - times["result"], 1f, 1f + 2f * frame);
    }

    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1, 50)]
    public void Debug_mode_resets_the_progress_when_the_stage_is_built(bool debug, int stageAfter, int moneyAfter)
    {
        using var stage = new WorldStage(levelIdx: 0, stageIdx: 1);
        var session = Sources.Game.Session;
        session.AddMoney(50);
        Sources.Game.Config.DebugMode = debug;

        stage.Build();

        Assert.Equal((0, stageAfter, moneyAfter), (session.CurrentLevelIdx, session.CurrentStageIdx, session.Money));
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
    }
}
