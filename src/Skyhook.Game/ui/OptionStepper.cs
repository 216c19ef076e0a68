using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A choice among named options shown one at a time between two arrow buttons, as in "‹ 1280 × 720 ›": the arrows
/// step to the previous and the next option and stop at the ends, where that arrow is greyed out. A step raises
/// <see cref="OnChanged"/> with the new index; <see cref="SetOptions"/> shows a choice silently.
/// </summary>
public sealed class OptionStepper : Behaviour
{
    private static readonly Color ShownColor = Color.White;
    private static readonly Color GreyedColor = new(1f, 1f, 1f, 0.45f);

    private IReadOnlyList<string> _options = [];
    private bool _interactable = true;

    public Button Previous { get; init; } = null!;

    public Button Next { get; init; } = null!;

    /// <summary>The chosen option's name.</summary>
    public Text Label { get; init; } = null!;

    public event Action<int>? OnChanged;

    public IReadOnlyList<string> Options => _options;

    public int Index { get; private set; }

    /// <summary>Whether the arrows step; when not, the whole row is greyed out.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Refresh();
        }
    }

    /// <summary>Shows <paramref name="options"/> with the one at <paramref name="index"/> chosen (kept within the list), raising nothing.</summary>
    public void SetOptions(IReadOnlyList<string> options, int index)
    {
        _options = options;
        Index = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        Refresh();
    }

    /// <summary>One option on (1) or back (-1), as the arrows do; nothing at an end or while not interactable.</summary>
    public void Step(int direction)
    {
        var next = Index + Math.Sign(direction);
        if (!_interactable || next < 0 || next >= _options.Count)
            return;
        Index = next;
        Refresh();
        OnChanged?.Invoke(Index);
    }

    protected override void Awake()
    {
        Previous.OnClick += () => Step(-1);
        Next.OnClick += () => Step(1);
    }

    private void Refresh()
    {
        Label.Value = Index < _options.Count ? _options[Index] : "";
        Label.Color = _interactable ? ShownColor : GreyedColor;
        Previous.Interactable = _interactable && Index > 0;
        Next.Interactable = _interactable && Index < _options.Count - 1;
    }
}
