using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Flow;

[Collection("Game")]
public sealed class GameplayFlowTests
{
    [Fact]
    public void The_launch_builds_the_stage_in_the_gameplay_scene_and_waits_for_a_touch()
    {
        using var host = GameHost.Launched();

        Assert.True(Gameplay.HasInstance);
        var gameplay = Gameplay.Instance;
        Assert.IsType<IdleState>(gameplay.CurrentState);
        Assert.Equal(1, gameplay.player!.Scene?.BuildIndex);
        Assert.Contains(host.Log.Lines, line => line == "<color=green>Level:0/Stage0</color>");

        host.PressKey(Key.Space);
        host.RunFrames(2);
        Assert.IsType<MoveState>(gameplay.CurrentState);
    }

    [Fact]
    public void Game_over_leaves_the_health_bar_as_it_was_and_a_win_later_still_decides()
    {
        using var host = GameHost.Launched();
        var gameplay = Gameplay.Instance;
        var emptied = CountEmptiedHealthBars();

        gameplay.SetState(Gameplay.TypeStates.GameOver);
        gameplay.SetState(Gameplay.TypeStates.GameOver);
        Assert.Equal(0, emptied());
        Assert.Equal(0f, ((GameOverState)gameplay.CurrentState!).Distance);

        gameplay.SetState(Gameplay.TypeStates.Win);
        Assert.IsType<CheckMission>(gameplay.CurrentState);
    }

    [Fact]
    public void A_game_over_requested_after_a_win_is_ignored()
    {
        using var host = GameHost.Launched();
        var gameplay = Gameplay.Instance;
        var emptied = CountEmptiedHealthBars();

        gameplay.SetState(Gameplay.TypeStates.Win);
        gameplay.SetState(Gameplay.TypeStates.GameOver);
        host.RunFrames(5);

        Assert.IsType<CheckMission>(gameplay.CurrentState);
        Assert.Equal(0, emptied());
    }

    /// <summary>Counts the game screen's "empty the health bar" messages from now on.</summary>
    private static Func<int> CountEmptiedHealthBars()
    {
        var emptied = 0;
        Translator.Add<DataProtocol>((code, data) =>
        {
            if ((DataProtocol)code == DataProtocol.PlayerHit && (int)data == 0)
                emptied++;
        });
        return () => emptied;
    }
}
