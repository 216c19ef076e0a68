namespace Skyhook.Engine;

/// <summary>
/// A horizontal value from 0 to 1 set by pressing or dragging along its object's rectangle. The fill image shows
/// the value and the handle sits at it. <see cref="OnValueChanged"/> is raised whenever the value really changes,
/// <see cref="OnRelease"/> once the pointer lets go, for work too heavy for every step of a drag (saving it). Focused,
/// left and right move it by <see cref="KeyStep"/>, each step raising both.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float StepMargin = 1e-3f;

    private float _value;
    private Image? _fillImage;
    private UiRect? _handle;

    public event Action<float>? OnValueChanged;

    public event Action<float>? OnRelease;

    public override bool Interactable { get; set; } = true;

    /// <summary>How far one left or right press moves the value.</summary>
    public float KeyStep { get; set; } = 0.1f;

    /// <summary>Kept within 0..1; a value that is not a number reads as 0.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == _value)
                return;
            SetValueWithoutNotify(clamped);
            OnValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>A horizontally filled image that shows the value.</summary>
    public Image? FillImage
    {
        get => _fillImage;
        set
        {
            _fillImage = value;
            Refresh();
        }
    }

    /// <summary>A rectangle whose anchors are moved to the value along the track.</summary>
    public UiRect? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            Refresh();
        }
    }

    /// <summary>Sets the value silently, as when showing a loaded setting.</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        Refresh();
    }

    /// <summary>A slider has nothing to press: Enter leaves it as it is.</summary>
    internal override void Submit()
    {
    }

    internal override bool Step(int direction)
    {
        if (!Interactable || !IsActiveInWorld)
            return false;
        // To the next whole step in that direction, so a value set by a drag lands on the step grid again; the small
        // margin keeps a value a rounding error off a step from counting as short of it.
        var steps = _value / KeyStep;
        var next = direction > 0 ? MathF.Floor(steps + StepMargin) + 1f : MathF.Ceiling(steps - StepMargin) - 1f;
        Value = next * KeyStep;
        OnRelease?.Invoke(_value);
        return true;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => Follow(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => Follow(eventData);

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (Interactable && IsActiveInWorld)
            OnRelease?.Invoke(_value);
    }

    private void Follow(PointerEventData eventData)
    {
        if (!Interactable || !IsActiveInWorld || SceneObject.GetComponent<UiRect>() is not { } track)
            return;
        var rect = track.ScreenRect;
        if (rect.Width > 0f)
            Value = (eventData.Position.X - rect.X) / rect.Width;
    }

    private void Refresh()
    {
        if (_fillImage != null)
            _fillImage.FillAmount = _value;
        if (_handle != null)
        {
            _handle.AnchorMin = new(_value, _handle.AnchorMin.Y);
            _handle.AnchorMax = new(_value, _handle.AnchorMax.Y);
        }
    }
}
