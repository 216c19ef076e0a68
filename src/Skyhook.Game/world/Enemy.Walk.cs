using System.Collections;
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    private const float MinWalkBeforePause = 2f;
    private const float MaxWalkBeforePause = 3f;

    /// <summary>Shared by every enemy: a wait's length is read when it is yielded.</summary>
    private static readonly WaitForSeconds Rest = new(0f);

    private float _walked;
    private float _walkBeforeRest;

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
        BeginWalk();
        var spread = Game.Config._enemyGroundedOffset;
        for (var i = start; i >= 0; i--)
        {
            if (CurrentRoof is not { } roof || i >= roof.GroundedCount)
                yield break;

            // Integer division: i is always below the count, so this is 0 and c is always 0.5 (half the tuned
            // spread either side). The game was tuned with it so; it stays.
            var c = i / roof.GroundedCount + 0.5f;
            point = roof.GroundedPoints[i].Position + Right * Rand.Range(-c * spread, c * spread);
            yield return WalkTo(point, aim: false);
        }
    }

    /// <summary>Starts a walk: the first stretch before a rest is 2-3 s long.</summary>
    private void BeginWalk()
    {
        _walked = 0f;
        _walkBeforeRest = Rand.Range(MinWalkBeforePause, MaxWalkBeforePause);
    }

    /// <summary>
    /// Walks straight towards <paramref name="target"/>, one step per physics step, until it is within reach along
    /// the row; after each 2-3 s stretch of walking it stands for 2-3 s. With <paramref name="aim"/> the weapon
    /// follows the player as it goes (the boss).
    /// </summary>
    private IEnumerator WalkTo(Vector3 target, bool aim)
    {
        dist = Transform.Position.Z - target.Z;
        var direction = Vector3.Normalize(target - Transform.Position);
        while (dist > ReachedPointDistance)
        {
            WalkStep(direction);
            yield return WaitForFixedUpdate.Instance;
            dist = Transform.Position.Z - target.Z;
            _walked += Time.FixedDeltaTime;
            if (aim && _weapon is not null && _player is not null)
                _weapon.LookAt(_player.Position + Up * AimHeight);
            if (_walked > _walkBeforeRest)
            {
                Rest.Seconds = Rand.Range(MinWalkBeforePause, MaxWalkBeforePause);
                yield return Rest;
                _walkBeforeRest = Rand.Range(MinWalkBeforePause, MaxWalkBeforePause);
                _walked = 0f;
            }
        }
    }
}
