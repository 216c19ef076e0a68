using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The settings window's Controls page: each action with its bindings. Choosing a binding (or "+") waits for the next
/// key, mouse button or gamepad button and sets it; a binding another action has is swapped, and the line under the
/// rows says what happened. Escape cancels the wait, Backspace takes the chosen binding off. "Reset to defaults"
/// puts every action back.
/// </summary>
public sealed partial class BindingsPage : Behaviour
{
    public static readonly Color ChipColor = new(0.2f, 0.45f, 0.9f);
    public static readonly Color WaitingColor = new(0.72f, 0.38f, 0.04f);

    private int _shownVersion = -1;
    private OnLocalizeNotification? _relocalize;

    public IReadOnlyList<BindingRow> Rows { get; init; } = [];

    /// <summary>What the page says: how to use it, what it waits for, or what the last change did.</summary>
    public Text Message { get; init; } = null!;

    public Button BtnReset { get; init; } = null!;

    /// <summary>Every binding back to its defaults.</summary>
    public void OnButtonReset()
    {
        EndWait();
        InputActions.ResetToDefaults();
        Say("bindings_reset_done");
    }

    protected override void Awake()
    {
        foreach (var row in Rows)
        {
            for (var i = 0; i < row.Chips.Length; i++)
            {
                var slot = i;
                row.Chips[i].OnClick += () => Choose(row.Action, slot);
            }
            row.Add.OnClick += () => Choose(row.Action, InputActions.Get(row.Action).Count);
        }
        BtnReset.OnClick += OnButtonReset;
    }

    protected override void OnEnable()
    {
        _relocalize ??= Relocalize;
        Game.Localization.OnLocalize += _relocalize;
        Relocalize();
    }

    protected override void OnDisable()
    {
        if (_relocalize is not null)
            Game.Localization.OnLocalize -= _relocalize;
        EndWait();
    }

    protected override void Update()
    {
        if (_shownVersion != InputActions.Version)
            ShowBindings();
        if (Waiting is not null)
            Listen();
    }

    private void Relocalize()
    {
        ShowBindings();
        if (Waiting is not { } waiting)
            Say("bindings_hint");
        else
            Say("bindings_press", ActionName(waiting.Action));
    }

    /// <summary>Each row's chips name its bindings; the chip waiting for a press is marked.</summary>
    private void ShowBindings()
    {
        _shownVersion = InputActions.Version;
        foreach (var row in Rows)
        {
            var bindings = InputActions.Get(row.Action);
            for (var i = 0; i < row.Chips.Length; i++)
            {
                var shown = i < bindings.Count;
                row.Chips[i].SceneObject.SetActive(shown);
                if (shown)
                    row.ChipTexts[i].Value = BindingText.Full(bindings[i]);
                if (row.Chips[i].TargetImage is { } face)
                    face.Color = Waiting == (row.Action, i) ? WaitingColor : ChipColor;
            }
            // "+" takes the place of the next chip.
            var room = bindings.Count < row.Chips.Length;
            row.Add.SceneObject.SetActive(room);
            if (room && row.Add.SceneObject.GetComponent<UiRect>() is { } plus && row.Chips[bindings.Count].SceneObject.GetComponent<UiRect>() is { } next)
                plus.AnchoredPosition = next.AnchoredPosition;
            if (row.Add.TargetImage is { } addFace)
                addFace.Color = Waiting == (row.Action, bindings.Count) ? WaitingColor : ChipColor;
        }
    }

    public static string ActionName(InputAction action) => Game.Localization.Translate("action_" + action.ToString().ToLowerInvariant());

    private void Say(string key, params object[] args) => Message.Value = Game.Localization.Translate(key, args);
}
