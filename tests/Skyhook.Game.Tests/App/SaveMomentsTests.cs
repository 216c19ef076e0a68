using System.Text.Json;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.App;

/// <summary>The session reaches the disk when a stage ends and when the player continues or restarts, so a kill loses one stage at most.</summary>
public sealed class SaveMomentsTests
{
    [Fact]
    public void A_win_a_loss_continue_and_restart_each_write_the_session()
    {
        using var host = GameHost.Create().Launch();
        var gameplay = Gameplay.Instance;

        Sources.Game.Session.AddMoney(42);
        gameplay.SetState(Gameplay.TypeStates.Win);
        // A won stage is saved as done: the file is on the next stage before continue is pressed.
        Assert.Equal((42, 1), Saved(host));

        Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult r && r.IsActive(), 60 * 4));
        var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
        result.BtnContinue.Click();
        Assert.Equal((42, 1), Saved(host));

        host.RunFrames(5);
        Sources.Game.Session.AddMoney(8);
        gameplay.SetState(Gameplay.TypeStates.GameOver);
        Assert.Equal((50, 1), Saved(host));

        Sources.Game.Session.AddMoney(1);
        result.BtnRestart.Click();
        Assert.Equal((51, 1), Saved(host));
    }

    /// <summary>Money and stage as the file on disk holds them.</summary>
    private static (int Money, int Stage) Saved(Skyhook.Engine.HeadlessHost host)
    {
        using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(host.DataFolder, "session.json")));
        var root = saved.RootElement;
        return (root.GetProperty("_money").GetInt32(), root.GetProperty("_currentMissionIdx").GetInt32());
    }
}
