using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The game's part of a frame's state check: the top-level state, where the player is, the money and the kills. Any
/// difference in play shows in one of them within a frame or two (a shot that hits elsewhere, a step that lands
/// elsewhere), and reading them allocates nothing.
/// </summary>
internal static class PlayCheck
{
    public static uint Compute()
    {
        var hash = 2166136261u;
        if (Gameplay.Current is { } gameplay)
        {
            hash = Recording.Mix(hash, StateNumber(gameplay.CurrentState));
            if (gameplay.player is { IsAlive: true } player)
            {
                var position = player.Transform.Position;
                hash = Recording.Mix(hash, BitConverter.SingleToUInt32Bits(position.X));
                hash = Recording.Mix(hash, BitConverter.SingleToUInt32Bits(position.Y));
                hash = Recording.Mix(hash, BitConverter.SingleToUInt32Bits(position.Z));
            }
        }
        hash = Recording.Mix(hash, (uint)Game.Session.Money);
        return Recording.Mix(hash, (uint)Game.Profile.Figures.Kills);
    }

    private static uint StateNumber(BaseState? state) => state switch
    {
        InitState => 1,
        IdleState => 2,
        MoveState => 3,
        GameOverState => 4,
        CheckMission => 5,
        _ => 0,
    };
}
