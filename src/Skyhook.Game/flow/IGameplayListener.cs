namespace Sources;

/// <summary>What a screen that follows the play of a stage can be told; the game screen implements it.</summary>
public interface IGameplayListener
{
    void OnBeginPresentationLevel();

    void OnEndPresentationLevel();

    void OnBeginActionThrowing();

    void OnEndActionThrowing();

    void OnEndGame(bool isFail);
}
