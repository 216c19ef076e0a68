using System.Collections;
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A timing meter: a pointer sweeps to and fro across the active area until the widget is touched; the touch
/// stops it and reports how close to the centre the pointer was, 1 at the centre and 0 at either end. The sweep
/// runs in game time, so it freezes while the game is paused.
/// </summary>
public sealed class HorizontalSelectorWidget : Behaviour, IPointerDownHandler
{
    public UiRect? _activeArea;
    public UiRect? _pointer;
    public bool _disableObjAfterSelected = true;

    /// <summary>Sweep speed in percent of the area's width per second.</summary>
    public float _speed = 50f;

    private float _widthActiveArea;
    private float _minPosPointer;
    private float _maxPosPointer;
    private bool _currDirIsRight;

    public event Action<float> OnSelectEvent = static delegate { };

    public bool WasActive { get; private set; }

    public void Bind(float speed) => _speed = speed;

    public void ActivateSelector(bool activate)
    {
        if (activate == WasActive)
            return;
        if (activate)
        {
            SetRandomPointerPosition();
            StartRoutine(SelectorProcess());
        }
        else
        {
            StopAllRoutines();
            SetPointer(Vector2.Zero);
        }
        WasActive = activate;
    }

    /// <summary>Measures the active area as laid out, so an area stretched across its parent reports its real width.</summary>
    public void CacheValues()
    {
        var width = _activeArea?.Size.X ?? 0f;
        _widthActiveArea = width;
        _minPosPointer = width * -0.5f;
        _maxPosPointer = width * 0.5f;
    }

    /// <summary>The pointer goes to the left or the right end with equal chance.</summary>
    public void SetRandomPointerPosition() =>
        SetPointer(new Vector2(Rand.Range(0, 2) == 0 ? _minPosPointer : _maxPosPointer, 0f));

    public void ResetPointerPosition() => SetPointer(Vector2.Zero);

    /// <summary>Closeness of the pointer to the centre: 1 there, 0 at either end. The flag is not used.</summary>
    public float GetCurrentValue(bool inverted = false) =>
        _maxPosPointer == 0f ? 0f : 1f - MathF.Abs(PointerX / _maxPosPointer);

    /// <summary>This frame's movement: <see cref="_speed"/> percent of the width per second of game time.</summary>
    public float GetDelta(bool toRightDirection) =>
        (toRightDirection ? 1f : -1f) * Time.DeltaTime * _speed / (100f / _widthActiveArea);

    /// <summary>The sweep's direction, turned round where the pointer has reached an end exactly.</summary>
    public bool IsRightDirection()
    {
        var x = PointerX;
        if (_currDirIsRight && x == _maxPosPointer)
            _currDirIsRight = false;
        else if (!_currDirIsRight && x == _minPosPointer)
            _currDirIsRight = true;
        return _currDirIsRight;
    }

    public IEnumerator SelectorProcess()
    {
        while (true)
        {
            var position = _pointer?.AnchoredPosition ?? Vector2.Zero;
            var x = Math.Clamp(position.X + GetDelta(IsRightDirection()), _minPosPointer, _maxPosPointer);
            SetPointer(new Vector2(x, position.Y));
            yield return null;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!WasActive)
            return;
        OnSelectEvent(GetCurrentValue());
        ActivateSelector(false);
        if (_disableObjAfterSelected)
            SceneObject.SetActive(false);
    }

    protected override void Awake() => CacheValues();

    protected override void OnDisable() => ActivateSelector(false);

    private float PointerX => _pointer?.AnchoredPosition.X ?? 0f;

    private void SetPointer(Vector2 position)
    {
        if (_pointer is not null)
            _pointer.AnchoredPosition = position;
    }
}
