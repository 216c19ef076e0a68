using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A text worded from the bindings and the device in use: a prompt ("Click or press Space to start") or an action's
/// bindings ("Space, Left mouse button, Gamepad A"). It is said again on every enabling and language change, and
/// whenever <see cref="Version"/> says the words would change; in between it costs a number compared each frame.
/// </summary>
public sealed class BindingLabel : Localizer
{
    private int _shown = int.MinValue;

    public Text Text { get; set; } = null!;

    /// <summary>What the text says now.</summary>
    public Func<string> Words { get; set; } = static () => "";

    /// <summary>Changes when the words would; the device and the bindings by default.</summary>
    public Func<int> Version { get; set; } = static () => InputPrompt.Version;

    /// <summary>Whether the text lists bindings, key names and all, rather than a sentence of the translation tables.</summary>
    public bool ListsBindings { get; set; }

    public override void OnLocalize()
    {
        Text.Value = Words();
        _shown = Version();
    }

    protected override void Update()
    {
        if (Version() != _shown)
            OnLocalize();
    }
}
