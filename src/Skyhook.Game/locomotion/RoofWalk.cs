using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// One physics step of walking over the current roof: forward at the run speed, steering up and sideways
/// towards the next grounded point (or above the end marker once every point is passed). Steering never
/// changes z.
/// </summary>
public static class RoofWalk
{
    private const float PointLift = 15f;
    private const float EnderLift = 10f;
    private const float SteerSpeed = 80f;

    public static void Step(ForwardState parent)
    {
        var movePoint = parent.MovePoint;
        var dt = Time.DeltaTime;
        movePoint.Position += movePoint.Forward * Game.Config.Speed * dt;
        if (ForwardState.currentFloor is not { IsAlive: true } floor)
            return;

        Vector2 target;
        var index = parent.CurrentPoint();
        if (floor.GroundedCount >= 2 && index < floor.GroundedCount)
        {
            var point = floor.GroundedPoints[index].Position;
            if (point.Z - movePoint.Position.Z <= 0f)
            {
                movePoint.Position = point;
                parent.NextPoint();
                return;
            }
            target = new Vector2(point.X, point.Y + PointLift);
        }
        else if (floor.Ender is { } ender)
        {
            target = new Vector2(ender.Position.X, ender.Position.Y + EnderLift);
        }
        else
        {
            return;
        }

        var position = movePoint.Position;
        movePoint.Position = Vectors.MoveTowards(position, new Vector3(target.X, target.Y, position.Z), SteerSpeed * dt);
    }
}
