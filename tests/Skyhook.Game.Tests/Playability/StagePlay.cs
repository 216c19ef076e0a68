using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Playability;

/// <summary>What happened while a stage was played: how it ended, how long it took and the player's health then.</summary>
internal sealed record StageResult(bool Won, float Seconds, int Health, int Roofs);

/// <summary>Plays stages on a launched headless game and times them in game time.</summary>
internal static class StagePlay
{
    private const int FrameLimit = 60 * 200;

    /// <summary>Runs from the idle state until the stage is won or lost; null if neither happened in time.</summary>
    public static StageResult? PlayOne(HeadlessHost host, Action<HeadlessHost>? beforeEachFrame = null)
    {
        var gameplay = Gameplay.Instance;
        Assert.True(host.RunUntil(() => gameplay.CurrentState is MoveState, 600), "The stage never started");
        var started = Time.GameTime;
        var health = 0;
        var ended = host.RunUntil(() =>
        {
            beforeEachFrame?.Invoke(host);
            if (gameplay.player?.GetComponent<Grapple_Base>() is { IsAlive: true } hook)
                health = hook.health;
            return gameplay.CurrentState is CheckMission or GameOverState;
        }, FrameLimit);
        if (!ended)
            return null;
        return new StageResult(gameplay.CurrentState is CheckMission, Time.GameTime - started, health, ForwardState.Counter);
    }
}
