using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The playground's pause window: the back key opens it, and it offers going on or going back to the game.
/// The playground is paused while it is open.
/// </summary>
public sealed class WindowPlaygroundPause : PausingWindow, IReactive, IWindowExit
{
    public Button BtnResume { get; init; } = null!;

    public Button BtnBackToGame { get; init; } = null!;

    /// <summary>The back key closes it again.</summary>
    public bool Back()
    {
        Game.UI.Hide(this);
        return false;
    }

    public bool CanOpenOnBack() => !IsActive() && Playground.Current is { IsAlive: true };

    public void OnButtonResume() => Game.UI.Hide(this);

    public void OnButtonBackToGame()
    {
        Game.UI.Hide(this);
        PlaygroundTravel.ReturnToGame();
    }

    protected override void Start()
    {
        BtnResume.OnClick += OnButtonResume;
        BtnBackToGame.OnClick += OnButtonBackToGame;
    }
}
