using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Flow;

public sealed class GameplayFlowTests
{
    [Fact]
    public void The_launch_builds_the_stage_in_the_gameplay_scene_and_waits_for_a_touch()
    {
        using var host = GameHost.Launched();

        Assert.NotNull(Gameplay.Current);
        var gameplay = Gameplay.Instance;
        Assert.IsType<IdleState>(gameplay.CurrentState);
        Assert.Equal(1, gameplay.player!.Scene?.BuildIndex);
        Assert.Contains(host.Log.Lines, line => line == "<color=green>Level:0/Stage0</color>");

        host.PressKey(Key.Space);
        host.RunFrames(2);
        Assert.IsType<MoveState>(gameplay.CurrentState);
    }

    /// <summary>
    /// A finished stage stays as it ended: whatever is asked for next (a late bullet, a bomb, a dying boss) neither
    /// turns a loss into a win nor a win into a loss, and the end is reported once.
    /// </summary>
    [Theory]
    [InlineData(Gameplay.TypeStates.GameOver, Gameplay.TypeStates.Win)]
    [InlineData(Gameplay.TypeStates.GameOver, Gameplay.TypeStates.GameOver)]
    [InlineData(Gameplay.TypeStates.Win, Gameplay.TypeStates.GameOver)]
    [InlineData(Gameplay.TypeStates.Win, Gameplay.TypeStates.Win)]
    public void A_finished_stage_stays_as_it_ended(Gameplay.TypeStates end, Gameplay.TypeStates later)
    {
        using var host = GameHost.Launched();
        var gameplay = Gameplay.Instance;
        var emptied = CountEmptiedHealthBars();

        gameplay.SetState(end);
        var ended = gameplay.CurrentState;
        gameplay.SetState(later);
        host.RunFrames(5);

        Assert.Same(ended, gameplay.CurrentState);
        var reports = ended is GameOverState lost ? lost.Failures : Assert.IsType<CheckMission>(ended).Celebrations;
        Assert.Equal(1, reports);
        // The health bar keeps the health the player had: a loss is not a loss of health unless the shots took it.
        Assert.Equal(0, emptied());
    }

    /// <summary>Counts the game screen's "empty the health bar" messages from now on.</summary>
    private static Func<int> CountEmptiedHealthBars()
    {
        var emptied = 0;
        // The listener skips hits that leave some health, since the number sent with PlayerHit is
        // the health that remains.
        Translator.Add<DataProtocol>((code, data) =>
        {
            if ((DataProtocol)code == DataProtocol.PlayerHit && (int)data == 0)
                emptied++;
        });
        // Returns a function rather than a number, so each call reads the count as it stands at
        // that moment.
        return () => emptied;
    }
}
