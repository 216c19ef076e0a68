using Skyhook.Engine;

namespace Skyhook.Content;

/// <summary>Build index 1: the scene the game is played in; the level generator fills it at run time.</summary>
internal static class GameplayScene
{
    public static void Build()
    {
        new SceneObject("Main Camera").Tag = "MainCamera";
        new SceneObject("Directional Light");
    }
}
