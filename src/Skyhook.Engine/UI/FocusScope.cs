namespace Skyhook.Engine;

/// <summary>
/// The owner of the keyboard and gamepad focus for the selectables under its object: a menu screen or a window puts
/// one on its root. Of the scopes that are enabled and drawn, the topmost owns the keys (see <see cref="UiFocus"/>);
/// while its canvas groups are not interactable (a window still appearing) the keys do nothing. Every enabling starts
/// again at <see cref="FirstFocus"/>, so a window opened again starts at its first choice, while a screen that only had
/// a window over it keeps the element it had. A pointer press on a selectable moves the focus there too.
/// </summary>
public sealed class FocusScope : Behaviour
{
    private Selectable? _focused;
    private float _highlightWidth = 7f;

    /// <summary>Where the focus starts; when it cannot take the focus, the first selectable that can.</summary>
    public Selectable? FirstFocus { get; set; }

    /// <summary>The element the focus rests on, or null before the scope has owned the keys.</summary>
    public Selectable? Focused => _focused;

    public Color HighlightColor { get; set; } = Color.White;

    /// <summary>The highlight ring's thickness and its gap from the element's edge, in canvas units.</summary>
    public float HighlightWidth
    {
        get => _highlightWidth;
        set
        {
            if (!(value > 0f && float.IsFinite(value)))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The highlight must be a positive width");
            _highlightWidth = value;
        }
    }

    /// <summary>
    /// Unscaled seconds after the scope comes to own the keys in which a press does nothing: a screen that appears
    /// while the player is still pressing keys for play is not pressed by the next one.
    /// </summary>
    public float SubmitDelay { get; set; }

    /// <summary>Moves the focus to an element of this scope; one outside it is refused.</summary>
    public void Focus(Selectable element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (!Owns(element))
            throw new ArgumentException($"{element.Name} is not under the focus scope {Name}", nameof(element));
        _focused = element;
    }

    /// <summary>Whether the element sits under this scope and not under a scope nested inside it.</summary>
    public bool Owns(Selectable element) => ReferenceEquals(element.GetComponentInParent<FocusScope>(), this);

    internal void SetFocused(Selectable? element) => _focused = element;

    protected internal override void OnAttached() => UiFocus.Scopes.Add(this);

    protected internal override void OnDetached() => UiFocus.Scopes.Remove(this);

    protected internal override void OnEnable() => _focused = null;
}
