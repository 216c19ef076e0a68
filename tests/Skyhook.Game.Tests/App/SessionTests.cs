using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.App;

[Collection("Game")]
public sealed class SessionTests
{
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 1, 1, 0)]
    [InlineData(1, 2, 2, 0)]
    [InlineData(2, 2, 0, 0)]
    public void Next_stage_wraps_into_the_next_level_and_after_the_last_level_to_the_first(int level, int stage, int nextLevel, int nextStage)
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), $"{{\"_currentLevelIdx\":{level},\"_currentMissionIdx\":{stage}}}");
        host.Launch();
        var session = Sources.Game.Session;

        Assert.Equal(nextStage, session.SetNextStageIdx());

        Assert.Equal((nextLevel, nextStage), (session.CurrentLevelIdx, session.CurrentStageIdx));
    }

    [Fact]
    public void Money_stays_between_zero_and_the_top_and_adding_nothing_raises_nothing()
    {
        var session = new Session();
        var raised = new List<int>();
        session.OnChangeMoney += raised.Add;

        session.AddMoney(0);
        session.AddMoney(120);
        session.AddMoney(-500);
        session.AddMoney(int.MaxValue);
        session.AddMoney(1);

        Assert.Equal([120, 0, int.MaxValue, int.MaxValue], raised);
        Assert.Equal(int.MaxValue, session.Money);
    }

    [Fact]
    public void A_switch_raises_its_event_only_when_it_changes()
    {
        var settings = new Settings();
        var raised = new List<bool>();
        settings.OnSoundChanged += raised.Add;

        settings.SoundOn = true;
        settings.SoundOn = false;
        settings.SoundOn = false;

        Assert.Equal([false], raised);
    }
}
