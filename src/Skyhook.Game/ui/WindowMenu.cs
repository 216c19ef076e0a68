using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The small menu the back key opens on the waiting screen, before the first tap: resume (back to the waiting stage),
/// settings and quitting the game, which asks first. The game stands still while it is open.
/// </summary>
public sealed class WindowMenu : PausingWindow, IWindowExit
{
    public Button BtnResume { get; init; } = null!;

    public Button BtnSettings { get; init; } = null!;

    public Button BtnQuit { get; init; } = null!;

    /// <summary>On the HUD while the stage waits for its first tap, and not while this menu is still fading out of a close.</summary>
    public bool CanOpenOnBack() =>
        !IsActive() && Game.UI.CurrentScreen is ScreenGame { IsAlive: true } hud && hud.IsActive()
        && Gameplay.Current?.CurrentState is IdleState;

    public void OnButtonResume() => Game.UI.Hide(this);

    public void OnButtonSettings() => Game.UI.Show<WindowSettings>();

    public void OnButtonQuit() => Game.UI.Show<WindowQuitConfirm>();

    protected override void Awake()
    {
        base.Awake();
        BtnResume.OnClick += OnButtonResume;
        BtnSettings.OnClick += OnButtonSettings;
        BtnQuit.OnClick += OnButtonQuit;
    }
}
