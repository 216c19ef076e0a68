namespace Sources.UI;

/// <summary>
/// A window over the current screen. <see cref="OnClosing"/> fires when a hide begins and <see cref="OnClose"/>
/// when the window has gone; both are one-shot: each fires for the next close only.
/// </summary>
public abstract class UiWindow : UiControl, IWindow
{
    public event Action OnClosing = static () => { };

    public event Action OnClose = static () => { };

    protected override void OnHide()
    {
        base.OnHide();
        var closing = OnClosing;
        OnClosing = static () => { };
        closing();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        var close = OnClose;
        OnClose = static () => { };
        close();
    }
}
