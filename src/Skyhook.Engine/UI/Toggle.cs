namespace Skyhook.Engine;

/// <summary>
/// An on/off switch flipped by a click. <see cref="OnValueChanged"/> is raised only when the value really
/// changes; <see cref="SetIsOnWithoutNotify"/> sets it silently (for showing a loaded setting).
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _checkmark;

    public event Action<bool>? OnValueChanged;

    public override bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            OnValueChanged?.Invoke(value);
        }
    }

    /// <summary>A graphic shown only while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            RefreshCheckmark();
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        RefreshCheckmark();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Submit();

    internal override void Submit()
    {
        if (Interactable && IsActiveInWorld)
            IsOn = !_isOn;
    }

    private void RefreshCheckmark()
    {
        if (_checkmark != null)
            _checkmark.Enabled = _isOn;
    }
}
