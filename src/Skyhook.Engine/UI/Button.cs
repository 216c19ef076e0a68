namespace Skyhook.Engine;

/// <summary>
/// Raises <see cref="OnClick"/> when the pointer goes down and comes up over it. While it is held, and while
/// it is not interactable, its target image is tinted. A button that is not interactable swallows the pointer
/// without clicking.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private Image? _targetImage;

    public event Action? OnClick;

    public override bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                _pressed = false;
            RefreshTint();
        }
    }

    /// <summary>The image that shows the button's state; by default the image on the button's own object.</summary>
    public Image? TargetImage
    {
        get => _targetImage ?? (IsAttached ? SceneObject.GetComponent<Image>() : null);
        set
        {
            if (TargetImage is { } old)
                old.Tint = Color.White;
            _targetImage = value;
            RefreshTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Clicks from code, as the pointer would: nothing happens unless the button is interactable and active.</summary>
    public void Click()
    {
        if (_interactable && IsActiveInWorld)
            OnClick?.Invoke();
    }

    internal override Graphic? FocusGraphic => TargetImage;

    internal override void Submit() => Click();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable)
            return;
        _pressed = true;
        RefreshTint();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshTint();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();

    private void RefreshTint()
    {
        if (TargetImage is not { } image)
            return;
        image.Tint = !_interactable ? DisabledColor : _pressed ? PressedColor : NormalColor;
    }
}
