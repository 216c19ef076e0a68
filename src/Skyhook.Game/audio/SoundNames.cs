namespace Sources;

/// <summary>
/// The names the game plays through <see cref="AudioManager.PlaySound(string)"/> and the music it can start; each is
/// the name of a clip in the shipped "AudioConfig".
/// </summary>
public static class SoundNames
{
    public const string Click = "click";
    public const string PlayerShot = "shot";
    public const string EnemyShot = "enemy_shot";
    public const string HookThrow = "hook_throw";
    public const string HookHit = "hook_hit";
    public const string Explosion = "explosion";
    public const string EnemyDeath = "enemy_death";
    public const string Bonus = "bonus";
    public const string Win = "win";
    public const string Lose = "lose";

    /// <summary>A seamless loop for a looping source (the wind while swinging fast), routed like the effects.</summary>
    public const string Wind = "wind";

    /// <summary>The calm track of the launch, the wait for the first tap and the result screen.</summary>
    public const string MusicMenu = "music_menu";

    /// <summary>The driving track of a stage in play.</summary>
    public const string MusicStage = "music_stage";

    /// <summary>Every effect name above, for checks against the shipped catalogue.</summary>
    public static readonly IReadOnlyList<string> Sounds =
        [Click, PlayerShot, EnemyShot, HookThrow, HookHit, Explosion, EnemyDeath, Bonus, Win, Lose, Wind];

    public static readonly IReadOnlyList<string> Music = [MusicMenu, MusicStage];
}
