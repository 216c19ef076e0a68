namespace Skyhook.Engine;

/// <summary>
/// Launch choices the host passes on to the game. The game reads <see cref="Autoplay"/> and sets
/// <see cref="AutoplayAvailable"/> when it has a player of its own that can run the stages unattended.
/// </summary>
public static class LaunchOptions
{
    static LaunchOptions() => StaticReset.Register(Reset);

    /// <summary>The player asked for the game to play itself (--autoplay).</summary>
    public static bool Autoplay { get; set; }

    /// <summary>Set by the game at install time when it honours <see cref="Autoplay"/>.</summary>
    public static bool AutoplayAvailable { get; set; }

    private static void Reset()
    {
        Autoplay = false;
        AutoplayAvailable = false;
    }
}
