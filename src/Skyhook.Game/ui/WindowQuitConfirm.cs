using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// "Quit the game?": asked before the game closes from a menu's "Quit game". Quit closes the game (the progress is
/// saved on the way out); cancel, and the back key, close only this window and go back to the menu under it.
/// </summary>
public sealed class WindowQuitConfirm : UiWindow, IUniqueWindow
{
    public Button BtnQuit { get; init; } = null!;

    public Button BtnCancel { get; init; } = null!;

    public void OnButtonQuit() => Game.Quit();

    public void OnButtonCancel() => Game.UI.Hide(this);

    protected override void Awake()
    {
        base.Awake();
        BtnQuit.OnClick += OnButtonQuit;
        BtnCancel.OnClick += OnButtonCancel;
    }
}
