using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Building
{
    internal const int LevelObstacleCount = 2;
    private const float ObstacleSink = 5f;

    /// <summary>The level's fixed roof object, twice, at obstacle points drawn independently.</summary>
    private void PlaceLevelObstacles(LevelSettings level)
    {
        if (_obstaclePoints.Length == 0)
            return;
        for (var i = 0; i < LevelObstacleCount; i++)
        {
            var point = _obstaclePoints[Rand.Range(0, _obstaclePoints.Length)];
            _obstacle.Add(Templates.Spawn(level.Obstacle, point.Position));
        }
    }

    /// <summary>Up to the stage's most obstacles, on the walking path and shifted sideways.</summary>
    private void PlaceStageObstacles(LevelStageParams stage)
    {
        var count = stage.CountObstacles();
        var spread = Game.Config._enemyGroundedOffset;
        for (var i = 0; i < count; i++)
        {
            var placed = Templates.Spawn(stage.RandomObstacle(), ObstaclePointOnPath());
            _obstacle.Add(placed);
            placed.Transform.Position += Vector3.UnitX * Rand.Range(-spread, spread);
        }
    }

    /// <summary>
    /// A random spot on the walking path from the third grounded point on: between a point and the midpoint
    /// towards the next one (the end marker after the last), a little below the path. Zero when the path
    /// has fewer than three points.
    /// </summary>
    private Vector3 ObstaclePointOnPath()
    {
        var candidates = new List<Vector3>();
        for (var i = 2; i < _groudedPoints.Length; i++)
        {
            var p = _groudedPoints[i].Position;
            var q = i + 1 < _groudedPoints.Length ? _groudedPoints[i + 1].Position : _ender?.Position ?? p;
            var r = Rand.Range(0f, 1f);
            candidates.Add(new Vector3((p.X + q.X * r) / (r + 1f), p.Y - ObstacleSink, (p.Z + q.Z * r) / (r + 1f)));
        }
        return candidates.Count == 0 ? Vector3.Zero : candidates[Rand.Range(0, candidates.Count)];
    }
}
