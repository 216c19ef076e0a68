namespace Skyhook.Engine;

/// <summary>
/// A horizontal value from 0 to 1 set by pressing or dragging along its object's rectangle. The fill image shows
/// the value and the handle sits at it. <see cref="OnValueChanged"/> is raised whenever the value really changes,
/// <see cref="OnRelease"/> once the pointer lets go, for work too heavy for every step of a drag (saving it).
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private float _value;
    private Image? _fillImage;
    private UiRect? _handle;

    public event Action<float>? OnValueChanged;

    public event Action<float>? OnRelease;

    public bool Interactable { get; set; } = true;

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
