/*
 * Checks how session state moves: the step from stage to stage across levels, the limits on money,
 * and the on/off switches. The walk needs a host because it registers its own config resource and
 * reads the session through Sources.Game. The other tests build Session and Settings directly and
 * compare the list their events raised.
 */
using System.Text.Json.Nodes;
using Skyhook.Engine;
using Skyhook.Game.Tests.Tuning;
using Sources;

namespace Skyhook.Game.Tests.App;

public sealed class SessionTests
{
    /// <summary>On a tuning of two levels, of two stages and of one: the walk runs through both levels and starts over.</summary>
    [Fact]
    public void Next_stage_wraps_into_the_next_level_and_after_the_last_level_to_the_first()
    {
        using var host = new HeadlessHost();
        var levels = JsonNode.Parse(MinimalConfig.Json)!["levelSettings"]!.AsArray();
        var second = levels[0]!.DeepClone();
        levels[0]!["_stage"] = JsonNode.Parse("""[{ "_lengthStage": 3, "_obstacles": [] }, { "_lengthStage": 3, "_obstacles": [] }]""");
        var json = MinimalConfig.With("levelSettings", new JsonArray(levels[0]!.DeepClone(), second).ToJsonString());
        Resources.RegisterFactory(Sources.Game.ConfigResource, () => ConfigLoader.Parse(json, "Config.json"));
        var session = Sources.Game.Session;

        var walk = Enumerable.Range(0, 4).Select(_ =>
        {
            // The level is read after the step, so each pair shows where that step landed.
            var next = session.SetNextStageIdx();
            return (session.CurrentLevelIdx, next);
        }).ToList();

        // From (0, 0) the first step reaches stage 1; the second passes the end of level 0, and
        // the single stage of level 1 sends the third back to (0, 0).
        Assert.Equal([(0, 1), (1, 0), (0, 0), (0, 1)], walk);
        Assert.Equal(1, session.CurrentStageIdx);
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

        // The event carries the new total, not the amount added: 120 - 500 stops at 0. Adding 1 at
        // the top neither overflows nor stays silent; it raises the unchanged total again.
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

        // Sound starts on, so setting true changes nothing and only the first false is raised.
        Assert.Equal([false], raised);
    }
}
