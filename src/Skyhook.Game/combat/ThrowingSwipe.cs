using System.Numerics;
using Skyhook.Engine;
using TouchInput = Sources.Utils.InputWrapper.Input;

namespace Sources;

/// <summary>
/// Turns one swipe of the first finger (or the mouse) into a force: the drag in screen pixels gives the sideways
/// and vertical parts, the swipe's duration the forward part. The force goes to the bound body once, as a
/// continuous force over one physics step, and is announced whether or not a body is bound.
/// </summary>
public sealed class ThrowingSwipe : Behaviour, ISceneReference
{
    public RigidBody? _target;
    public Vector3 _forceForEachAxis = Vector3.One;

    private float _timeStart;
    private float _timeFinish;
    private float _interval;
    private Vector2 _startPos;
    private Vector2 _endPos;
    private Vector2 _direction;
    private bool _swipeStarted;

    public event Action<Vector3> OnSwipeEvent = static delegate { };

    public Vector3 ForceForEachAxis
    {
        get => _forceForEachAxis;
        set => _forceForEachAxis = value;
    }

    /// <summary>Screen-space drag of the last finished swipe, from its end back to its start.</summary>
    public Vector2 Direction => _direction;

    /// <summary>Where the current or last swipe began, in screen pixels.</summary>
    public Vector2 StartPosition => _startPos;

    public void Bind(RigidBody? target) => _target = target;

    protected override void Update()
    {
        if (!_swipeStarted)
        {
            if (TouchInput.touchCount > 0 && TouchInput.GetTouch(0).Phase == TouchPhase.Began)
            {
                _timeStart = Time.GameTime;
                _startPos = TouchInput.GetTouch(0).Position;
                _swipeStarted = true;
            }
            return;
        }
        if (TouchInput.touchCount == 0)
            return;
        var touch = TouchInput.GetTouch(0);
        if (touch.Phase != TouchPhase.Ended)
            return;

        _timeFinish = Time.GameTime;
        _interval = _timeFinish - _timeStart;
        _endPos = touch.Position;
        _direction = _startPos - _endPos;
        var force = new Vector3(
            (_endPos.X - _startPos.X) * _forceForEachAxis.X,
            (_endPos.Y - _startPos.Y) * _forceForEachAxis.Y,
            _forceForEachAxis.Z * _interval);
        _target?.AddForce(force, ForceMode.Force);
        OnSwipeEvent(force);
        _swipeStarted = false;
    }

    protected override void OnDisable() => _swipeStarted = false;
}
