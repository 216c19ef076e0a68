using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The pause window. The game is paused exactly while its object is active: from the start of its show to
/// the end of its hide animation. The back key leaves it open.
/// </summary>
public sealed class WindowPause : UiWindow, IReactive
{
    private Action _onRestartGame = static () => { };

    public Button BtnResume { get; init; } = null!;

    public Button BtnRestart { get; init; } = null!;

    public Button BtnExit { get; init; } = null!;

    public void Bind(Action onRestartGame) => _onRestartGame = onRestartGame;

    public bool Back() => false;

    public void OnButtonResume() => Game.UI.Hide(this);

    public void OnButtonRestart()
    {
        Game.UI.Hide(this);
        _onRestartGame();
    }

    /// <summary>Asks the application to quit; the hub saves the session when the quit is delivered.</summary>
    public void OnButtonExit() => Game.Quit();

    protected override void Start()
    {
        BtnResume.OnClick += OnButtonResume;
        BtnRestart.OnClick += OnButtonRestart;
        BtnExit.OnClick += OnButtonExit;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Game.Pause(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Game.Pause(false);
    }
}
