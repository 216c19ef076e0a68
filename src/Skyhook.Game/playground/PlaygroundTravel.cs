using System.Collections;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Goes between the stages and the playground: the scene being left is unloaded first (one UI anchor at a
/// time), then the other is loaded and made active. Leaving the stages lets go of the gameplay controller and
/// the bus listeners of the stage; coming back binds a fresh controller, which builds the saved stage again.
/// </summary>
public static class PlaygroundTravel
{
    public const int PlaygroundScene = 2;

    private static bool _travelling;

    static PlaygroundTravel() => StaticReset.Register(static () => _travelling = false);

    public static bool InPlayground => Scenes.ActiveScene?.BuildIndex == PlaygroundScene;

    /// <summary>From the stage's idle screen into the playground.</summary>
    public static void Enter() => Start(Launcher.GameplayScene, PlaygroundScene);

    /// <summary>From the playground back to the saved stage.</summary>
    public static void ReturnToGame() => Start(PlaygroundScene, Launcher.GameplayScene);

    private static void Start(int from, int to)
    {
        if (_travelling || Game.Handler is not { } handler)
            return;
        _travelling = true;
        handler.StartRoutine(Travel(from, to));
    }

    private static IEnumerator Travel(int from, int to)
    {
        Game.Pause(false);
        Game.UI.HideAllWindows();
        if (from == Launcher.GameplayScene)
        {
            Game.ReleaseGameplay();
            Translator.RemoveAll();
        }
        if (Scenes.GetByBuildIndex(from) is not null)
            yield return Scenes.UnloadAsync(from);
        yield return Scenes.LoadAdditiveAsync(to);
        Scenes.SetActiveScene(Scenes.GetByBuildIndex(to)!);
        if (to == Launcher.GameplayScene)
            Game.SetGameplay();
        _travelling = false;
    }
}
