namespace Sources;

/// <summary>
/// The ranges a tuning file may use. They sit far beyond any playable value, so retuning stays free, and
/// keep out what cannot run: a million enemies or obstacles exhaust memory, a hundred thousand anchors a gap
/// drop the game to a few frames a second, and a speed of 1e30 flies past every roof.
/// </summary>
public static partial class ConfigLoader
{
    /// <summary>Health of the player, the police and the boss, in hits.</summary>
    public const int MaxHealth = 100_000;

    /// <summary>Stages of a mission.</summary>
    public const int MaxCount = 1_000;

    /// <summary>Anchors of one gap between roofs.</summary>
    public const int MaxAnchors = 50;

    /// <summary>Police on one roof.</summary>
    public const int MaxEnemies = 100;

    /// <summary>Obstacles on one roof.</summary>
    public const int MaxObstacles = 50;

    /// <summary>Any speed or force, in units or degrees per second.</summary>
    public const float MaxSpeed = 10_000f;

    /// <summary>The slowest a player may run, turn or fall: below it nothing visibly moves and a stage never ends.</summary>
    public const float MinSpeed = 0.01f;

    /// <summary>How far the noise of a flight path may be shifted: beyond it the noise loses its precision and flattens.</summary>
    public const float MaxNoiseOffset = 10_000f;

    /// <summary>How strongly the noise may bend a flight path: beyond it a path leaves the city.</summary>
    public const float MaxNoiseScale = 100f;

    /// <summary>The shortest flight between roofs, in seconds: shorter is a jump in one step.</summary>
    public const float MinFlySeconds = 0.05f;

    /// <summary>Any length, height or offset, in units.</summary>
    public const float MaxDistance = 50_000f;

    /// <summary>The most the police's walk may be sped up: quicker ones reach the guns before a shot lands.</summary>
    public const float MaxEnemyPace = 10f;

    /// <summary>The shortest time between two shots of one enemy: faster fire floods the stage with bullets.</summary>
    public const float MinShotSeconds = 0.1f;

    /// <summary>The shortest time "Tap to Hook" may wait: quicker than a person sees the hint and taps.</summary>
    public const float MinHookSeconds = 0.5f;

    /// <summary>Any duration, in seconds.</summary>
    public const float MaxSeconds = 600f;
}
