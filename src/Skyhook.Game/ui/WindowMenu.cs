using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The small menu the back key opens on the waiting screen, before the first tap: resume (back to the waiting stage),
/// the waiting screen's own levels and playground, settings, and quitting the game, which asks first. The game stands
/// still while it is open. Levels and the playground take its place, so the stage chosen there does not wait behind it.
/// </summary>
public sealed class WindowMenu : PausingWindow, IWindowExit
{
    public Button BtnResume { get; init; } = null!;

    public Button BtnLevels { get; init; } = null!;

    public Button BtnPlayground { get; init; } = null!;

    public Button BtnSettings { get; init; } = null!;

    public Button BtnQuit { get; init; } = null!;

    /// <summary>On the HUD while the stage waits for its first tap, and not while this menu is still fading out of a close.</summary>
    public bool CanOpenOnBack() =>
        !IsActive() && Game.UI.CurrentScreen is ScreenGame { IsAlive: true } hud && hud.IsActive()
        && Gameplay.Current?.CurrentState is IdleState;

    public void OnButtonResume() => Game.UI.Hide(this);

    public void OnButtonLevels()
    {
        Game.UI.Hide(this);
        Game.UI.Show<WindowLevels>();
    }

    public void OnButtonPlayground()
    {
        Game.UI.Hide(this);
        PlaygroundTravel.Enter();
    }

    public void OnButtonSettings() => Game.UI.Show<WindowSettings>();

    public void OnButtonQuit() => Game.UI.Show<WindowQuitConfirm>();

    protected override void Awake()
    {
        base.Awake();
        BtnResume.OnClick += OnButtonResume;
        BtnLevels.OnClick += OnButtonLevels;
        BtnPlayground.OnClick += OnButtonPlayground;
        BtnSettings.OnClick += OnButtonSettings;
        BtnQuit.OnClick += OnButtonQuit;
    }
}
