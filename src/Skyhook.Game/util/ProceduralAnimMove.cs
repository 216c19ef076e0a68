using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Moves its object back and forth without end between two points placed around where it was when enabled:
/// with <see cref="_loop"/> it swings B → A → B …; without it, after the first B → A leg it runs A → B and jumps
/// back to A each time.
/// </summary>
public sealed class ProceduralAnimMove : Behaviour
{
    public Vector3 _offset;
    public float _duration = 1f;
    public bool _loop = true;
    public Ease _easing = Ease.InOutSine;
    public Vector3 _pointA;
    public Vector3 _pointB;

    private bool _headingToA;
    private Action? _legComplete;

    protected override void OnEnable()
    {
        var centre = Transform.Position;
        _pointA = centre + _offset;
        _pointB = centre - _offset;
        MoveTo(towardsA: true);
    }

    protected override void OnDisable() => Tween.Kill(Transform);

    private void MoveTo(bool towardsA)
    {
        _headingToA = towardsA;
        Transform.Position = towardsA ? _pointB : _pointA;
        Tween.Move(Transform, towardsA ? _pointA : _pointB, _duration, _easing).OnComplete(_legComplete ??= LegComplete);
    }

    private void LegComplete() => MoveTo(towardsA: !_headingToA && _loop);
}
