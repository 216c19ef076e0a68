namespace Skyhook.Engine;

/// <summary>
/// Where the window layer sends the console key. When the game installs <see cref="Toggle"/>, the key opens
/// the game's own console; otherwise the desktop shows its log overlay.
/// </summary>
public static class GameConsoleHook
{
    static GameConsoleHook() => StaticReset.Register(() => Toggle = null);

    public static Action? Toggle { get; set; }
}
