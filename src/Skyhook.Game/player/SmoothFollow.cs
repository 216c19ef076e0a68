using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Moves its object after a target's position plus an offset after all per-frame work, per axis, optionally
/// smoothed. An axis that does not follow is driven to 0. Where the object is drawn follows where the target is
/// drawn in the same way.
/// </summary>
public sealed class SmoothFollow : Behaviour, ISceneReference
{
    public Transform? _target;
    public float _speedAxisX = 2f;
    public float _speedAxisY = 2f;
    public float _speedAxisZ = 2f;
    public bool _xAxis = true;
    public bool _yAxis = true;
    public bool _zAxis = true;
    public bool _xAxisSmooth = true;
    public bool _yAxisSmooth = true;
    public bool _zAxisSmooth = true;
    public Vector3 _offsetPos;

    /// <summary>Keeps the object's current world position as the offset.</summary>
    public void SaveOffsetPosition() => _offsetPos = Transform.Position;

    protected override void LateUpdate()
    {
        if ((!_xAxis && !_yAxis && !_zAxis) || _target is not { IsAlive: true } target)
            return;
        var dt = Time.DeltaTime;
        // A target that moves in physics steps jumps from step to step; where it is drawn moves every frame. The
        // object is drawn following where the target is drawn, so it moves as smoothly as the target looks.
        var drawn = Followed(Transform.DrawnPosition, target.DrawnPosition, dt);
        Transform.Position = Followed(Transform.Position, target.Position, dt);
        Transform.DrawnShift += drawn - Transform.DrawnPosition;
    }

    protected override void OnDisable() => Transform.DrawnShift = Vector3.Zero;

    private Vector3 Followed(Vector3 now, Vector3 target, float dt)
    {
        var goal = target + _offsetPos;
        return new Vector3(
            Axis(now.X, _xAxis ? goal.X : 0f, _xAxisSmooth, _speedAxisX, dt),
            Axis(now.Y, _yAxis ? goal.Y : 0f, _yAxisSmooth, _speedAxisY, dt),
            Axis(now.Z, _zAxis ? goal.Z : 0f, _zAxisSmooth, _speedAxisZ, dt));
    }

    private static float Axis(float current, float goal, bool smooth, float speed, float dt) =>
        smooth ? MathX.Lerp(current, goal, speed * dt) : goal;
}
