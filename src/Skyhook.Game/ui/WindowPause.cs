using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The pause window. The game is paused exactly while its object is active: from the start of its show to
/// the end of its hide animation. It is the game's exit window, so the back key opens it during play (only
/// then: not while waiting for the first tap, nor once the stage is over) and, as desktop players expect of
/// Escape, closes it again. Its buttons do the same however it was opened: resume closes it, restart plays the
/// stage again from its start, settings opens the settings over it, "Save replay" keeps a copy of the stage's
/// replay so far, exit asks whether to quit the game.
/// </summary>
public sealed class WindowPause : PausingWindow, IReactive, IWindowExit
{
    public Button BtnResume { get; init; } = null!;

    public Button BtnRestart { get; init; } = null!;

    public Button BtnSettings { get; init; } = null!;

    public Button BtnExit { get; init; } = null!;

    /// <summary>Keeps a copy of this stage's replay so far and shows where it went; the window stays open.</summary>
    public Button BtnSaveReplay { get; init; } = null!;

    /// <summary>The back key resumes: the window closes itself and is off the module's stack already.</summary>
    public bool Back()
    {
        OnButtonResume();
        return false;
    }

    /// <summary>During play on the HUD, and not while this window is still fading out of a close.</summary>
    public bool CanOpenOnBack() =>
        !IsActive() && Game.UI.CurrentScreen is ScreenGame { WasPlayingLastFrame: true }
        && Gameplay.Current?.CurrentState is MoveState;

    public void OnButtonResume() => Game.UI.Hide(this);

    /// <summary>Plays the stage again from its start, at full speed at once while this window fades out.</summary>
    public void OnButtonRestart()
    {
        Game.UI.Hide(this);
        Game.Pause(false);
        Gameplay.Instance.Restart();
    }

    public void OnButtonSettings() => Game.UI.Show<WindowSettings>();

    /// <summary>Asks whether to quit; the hub saves the session when a quit is delivered.</summary>
    public void OnButtonExit() => Game.UI.Show<WindowQuitConfirm>();

    protected override void Awake()
    {
        base.Awake();
        BtnResume.OnClick += OnButtonResume;
        BtnRestart.OnClick += OnButtonRestart;
        BtnSettings.OnClick += OnButtonSettings;
        BtnExit.OnClick += OnButtonExit;
        BtnSaveReplay.OnClick += ReplaySaving.SaveAndShow;
    }
}
