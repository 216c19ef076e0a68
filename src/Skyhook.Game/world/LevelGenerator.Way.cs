using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class LevelGenerator
{
    /// <summary>The piece the player is on or heading to; fails on an empty way.</summary>
    public static SceneObject CurrentElement => Current._poolWay[0];

    /// <summary>The piece after the current one, or nothing.</summary>
    public static SceneObject? NextElement => Current._poolWay.Count > 1 ? Current._poolWay[1] : null;

    /// <summary>Every building of the stage still standing, in order; element 0 is the player's roof.</summary>
    public static List<SceneObject> PoolPlatform => Current._poolWalkPlatform;

    /// <summary>The first grounded point of the way's last piece, or zero on an empty way.</summary>
    public static Vector3 FinishPosition
    {
        get
        {
            var way = Current._poolWay;
            if (way.Count == 0)
                return Vector3.Zero;
            return way[^1].GetComponent<Building>() is { GroundedCount: > 0 } building
                ? building.GroundedPoints[0].Position
                : way[^1].Transform.Position;
        }
    }

    /// <summary>The generator last initialised.</summary>
    public static LevelGenerator? Active => _instance;

    private static LevelGenerator Current =>
        _instance ?? throw new InvalidOperationException("No level has been generated yet");

    /// <summary>Drops the current piece from the way and destroys it; the roof ahead becomes the current floor.</summary>
    public static bool StepWay()
    {
        var way = Current._poolWay;
        var passed = way[0];
        way.RemoveAt(0);
        if (way.Count > 1 && (way[1].CompareTag("Floor") || way[1].CompareTag("Respawn")))
            ForwardState.currentFloor = way[1].GetComponent<Building>();
        SceneObject.Destroy(passed);
        MoveState.isSend = false;
        return false;
    }
}
