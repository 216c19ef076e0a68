namespace Skyhook.Engine;

/// <summary>
/// Whether the game has a console of its own. With one, the window layer hands the console key to the game as input
/// (the game's console holds play still, so the key must be in what a recording keeps); without one, the desktop
/// shows its log overlay on that key.
/// </summary>
public static class GameConsoleHook
{
    static GameConsoleHook() => StaticReset.Register(() => Installed = false);

    public static bool Installed { get; set; }
}
