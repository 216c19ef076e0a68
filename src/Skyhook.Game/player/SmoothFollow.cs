using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Moves its object after a target's position plus an offset after all per-frame work, per axis, optionally
/// smoothed. An axis that does not follow is driven to 0.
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
        var goal = target.Position + _offsetPos;
        var now = Transform.Position;
        var dt = Time.DeltaTime;
        Transform.Position = new Vector3(
            Axis(now.X, _xAxis ? goal.X : 0f, _xAxisSmooth, _speedAxisX, dt),
            Axis(now.Y, _yAxis ? goal.Y : 0f, _yAxisSmooth, _speedAxisY, dt),
            Axis(now.Z, _zAxis ? goal.Z : 0f, _zAxisSmooth, _speedAxisZ, dt));
    }

    private static float Axis(float current, float goal, bool smooth, float speed, float dt) =>
        smooth ? MathX.Lerp(current, goal, speed * dt) : goal;
}
