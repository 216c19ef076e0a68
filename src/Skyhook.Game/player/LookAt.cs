using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Turns its object towards a target after all per-frame work, per Euler axis, optionally limited around an
/// offset and optionally smoothed. How the object is drawn turns towards where the target is drawn in the same way.
/// </summary>
public sealed class LookAt : Behaviour, ISceneReference
{
    public Transform? _target;
    public float _speedAxisX = 10f;
    public float _speedAxisY = 10f;
    public bool _xAxis = true;
    public bool _yAxis = true;
    public bool _xAxisSmooth = true;
    public bool _yAxisSmooth = true;
    public bool _clampAngleLook;
    /// <summary>
    /// Degrees allowed either side of the offset: an offset of 10 with 30 here gives -20 to 40.
    /// </summary>
    public Vector2 _maxAnglesLook;
    public Vector2 _offsetAngle;

    /// <summary>Keeps the object's current pitch and yaw as the offset.</summary>
    public void SaveOffsetRotation()
    {
        var euler = Transform.EulerAngles;
        _offsetAngle = new Vector2(Wrap(euler.X), Wrap(euler.Y));
    }

    protected override void LateUpdate()
    {
        if ((!_xAxis && !_yAxis) || _target is not { IsAlive: true } target)
            return;
        // As with a follow: how the object is drawn turns towards where the target is drawn, so that a target
        // moving in physics steps is watched as smoothly as it looks.
        var drawn = Turned(Transform.DrawnPosition, Transform.DrawnRotation, target.DrawnPosition);
        if (Turned(Transform.Position, Transform.Rotation, target.Position) is { } angles)
            Transform.EulerAngles = angles;
        if (drawn is { } drawnAngles)
            Transform.DrawnTurn = Rotations.Euler(drawnAngles) * Quaternion.Inverse(Transform.DrawnRotation) * Transform.DrawnTurn;
    }

    protected override void OnDisable() => Transform.DrawnTurn = Quaternion.Identity;

    /// <summary>The Euler angles an object at this pose turns to this frame; null when the target is where it is.</summary>
    private Vector3? Turned(Vector3 position, Quaternion current, Vector3 target)
    {
        var toTarget = target - position;
        if (toTarget.LengthSquared() < 1e-8f)
            return null;
        var facing = Rotations.LookRotation(toTarget, Vector3.UnitY);
        var q = facing * Rotations.Euler(_offsetAngle.X, _offsetAngle.Y, 0f);
        if (!_xAxis)
            q.X = current.X;
        if (!_yAxis)
            q.Y = current.Y;
        q = Quaternion.Normalize(q);

        var goal = Rotations.ToEuler(q);
        var now = Rotations.ToEuler(current);
        var e = Wrap(goal.X);
        var f = Wrap(goal.Y);
        if (_clampAngleLook)
        {
            e = MathX.Clamp(e, _offsetAngle.X - _maxAnglesLook.X, _offsetAngle.X + _maxAnglesLook.X);
            f = MathX.Clamp(f, _offsetAngle.Y - _maxAnglesLook.Y, _offsetAngle.Y + _maxAnglesLook.Y);
        }
        if (_xAxisSmooth)
            e = MathX.Lerp(Wrap(now.X), e, _speedAxisX * Time.DeltaTime);
        if (_yAxisSmooth)
            f = MathX.Lerp(Wrap(now.Y), f, _speedAxisY * Time.DeltaTime);
        return new Vector3(e, f, now.Z);
    }

    /// <summary>
    /// 350 becomes -10 while 180 stays, so easing from 350 to 5 crosses 0 instead of sweeping back
    /// 345 degrees.
    /// </summary>
    private static float Wrap(float angle)
    {
        var a = angle % 360f;
        return a > 180f ? a - 360f : a;
    }
}
