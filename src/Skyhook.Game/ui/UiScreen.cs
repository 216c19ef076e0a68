namespace Sources.UI;

/// <summary>A full-screen control; when shown it switches to the background it asks for.</summary>
public abstract class UiScreen : UiControl, IScreen
{
    public bool ShowBackgroundOnEnable { get; set; } = true;

    /// <summary>The background this screen wants; empty hides the current one.</summary>
    public string Background { get; set; } = "";

    public void ShowBackground() => Game.UI.ShowBackground(Background);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ShowBackgroundOnEnable)
            ShowBackground();
    }
}
