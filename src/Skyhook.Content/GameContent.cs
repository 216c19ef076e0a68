namespace Skyhook.Content;

/// <summary>Registers the game's scenes, templates, settings and start-up hooks with the engine.</summary>
public static class GameContent
{
    public static void Install()
    {
    }
}
