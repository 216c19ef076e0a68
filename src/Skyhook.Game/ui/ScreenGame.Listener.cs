namespace Sources;

/// <summary>How the HUD follows the play of a stage: no taps during a level's presentation, the pause button while throwing.</summary>
public sealed partial class ScreenGame
{
    public void OnBeginPresentationLevel() => SetInteractable(false);

    public void OnEndPresentationLevel() => SetInteractable(true);

    public void OnBeginActionThrowing()
    {
        _btnRestart.SceneObject.SetActive(true);
        _btnSettings.SceneObject.SetActive(false);
    }

    public void OnEndActionThrowing()
    {
        _btnRestart.SceneObject.SetActive(false);
        _btnSettings.SceneObject.SetActive(true);
    }

    public void OnEndGame(bool isFail)
    {
    }

    private void SetInteractable(bool interactable)
    {
        if (CanvasGroup is { } group)
            group.Interactable = interactable;
    }
}
