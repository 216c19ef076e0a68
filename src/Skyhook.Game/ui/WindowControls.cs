using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The controls overlay: the mouse and keys with what each does, drawn over the game, which it pauses. F1 opens
/// and closes it anywhere once the game's UI is up; the settings window's "Controls" opens it too; its close button
/// and the back key close it.
/// </summary>
public sealed class WindowControls : PausingWindow, IUniqueWindow
{
    public Button BtnClose { get; init; } = null!;

    /// <summary>Per frame: the controls binding (F1) opens the overlay, or closes it when it is open.</summary>
    public static void HandleKey()
    {
        if (!InputActions.Pressed(InputAction.Controls) || Game.UI.Scene is not { IsAlive: true })
            return;
        if (Game.UI.Hide<WindowControls>() is null)
            Game.UI.Show<WindowControls>();
    }

    public void OnButtonClose() => Game.UI.Hide(this);

    protected override void Awake()
    {
        base.Awake();
        BtnClose.OnClick += OnButtonClose;
    }
}
