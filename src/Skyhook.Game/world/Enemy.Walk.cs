using System.Collections;
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    private const float MinWalkBeforePause = 2f;
    private const float MaxWalkBeforePause = 3f;

    /// <summary>The roof the player is on: the first building still standing in the stage.</summary>
    private static Building? CurrentRoof =>
        LevelGenerator.Active is not null && LevelGenerator.PoolPlatform.Count > 0
            ? LevelGenerator.PoolPlatform[0].GetComponent<Building>()
            : null;

    /// <summary>
    /// The walking target index: the last grounded point for an enemy that flew in; otherwise the first point
    /// ahead of it, never index 0, and the last one when none is ahead.
    /// </summary>
    public int GetPoint(bool isStartRemove)
    {
        var points = CurrentRoof?.GroundedPoints ?? [];
        var answer = points.Length - 1;
        if (isStartRemove)
            return answer;
        var z = Transform.Position.Z;
        while (answer - 1 >= 1 && z < points[answer - 1].Position.Z)
            answer--;
        return answer;
    }

    /// <summary>One step of walking along the direction chosen with the target, in the enemy's own axes.</summary>
    private void WalkStep(Vector3 direction)
    {
        var step = Game.Config.Speed * _cfSpeed * Time.FixedDeltaTime;
        Transform.Translate(new Vector3(-direction.X, direction.Y, -direction.Z) * step);
    }

    /// <summary>Walks from grounded point <paramref name="start"/> down to point 0, shooting all the way.</summary>
    private IEnumerator Walk(int start)
    {
        _anim?.SetBool("Shoot", true);
        var walked = 0f;
        var pause = Rand.Range(MinWalkBeforePause, MaxWalkBeforePause);
        var spread = Game.Config._enemyGroundedOffset;
        for (var i = start; i >= 0; i--)
        {
            if (CurrentRoof is not { } roof || i >= roof.GroundedCount)
                yield break;

            var target = roof.GroundedPoints[i].Position;
            dist = Transform.Position.Z - target.Z;
            var c = i / roof.GroundedCount + 0.5f;
            point = target + Right * Rand.Range(-c * spread, c * spread);
            var direction = Vector3.Normalize(point - Transform.Position);
            while (dist > ReachedPointDistance)
            {
                WalkStep(direction);
                yield return WaitForFixedUpdate.Instance;
                dist = Transform.Position.Z - point.Z;
                walked += Time.FixedDeltaTime;
                if (walked > pause)
                {
                    yield return new WaitForSeconds(Rand.Range(MinWalkBeforePause, MaxWalkBeforePause));
                    pause = Rand.Range(MinWalkBeforePause, MaxWalkBeforePause);
                    walked = 0f;
                }
            }
        }
    }
}
