using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Tuning of one level: the templates the level generator builds from, the roof colours, the spread and
/// spacing of pieces, the enemy budget of each building and the level's stages.
/// </summary>
public sealed class LevelSettings
{
    internal string _startPlatform = "";
    internal string _finishPlatform = "";
    /// <summary>Template of a background city block. Fixed by the tuning files (the key "_sity"): do not rename.</summary>
    internal string _sity = "";

    /// <summary>Template of the city's ground. Fixed by the tuning files (the key "_sityGround"): do not rename.</summary>
    internal string _sityGround = "";
    internal string _obstacle = "";
    internal string[] _walkPlatform = [];
    internal string[] _flyPlatform = [];

    /// <summary>Roof colours as "#RRGGBB"; one is drawn per stage and applied to all its buildings.</summary>
    internal string[] _materials = [];

    /// <summary>Half-width of the sideways random offset of pieces.</summary>
    internal float _width = 5f;
    internal float _heightMin = 17f;
    internal float _heightMax = 20f;
    internal float _distanceMin = 2f;

    /// <summary>The spacing step along the forward axis between pieces.</summary>
    internal float _distanceMax = 4f;

    /// <summary>Fewest flying pieces in a gap.</summary>
    internal int _countMin = 3;

    /// <summary>Upper bound (excluded) of the flying pieces in a gap.</summary>
    internal int _countMax = 6;
    internal int _countEnemy = 3;

    /// <summary>Health of each policeman, in hits (the game-wide value when the level sets none).</summary>
    internal int _enemyHealth = 10;

    /// <summary>How much faster the police walk than their template makes them (1: as made).</summary>
    internal float _enemyPace = 1f;

    /// <summary>Seconds between two shots of a policeman.</summary>
    internal float _enemyShotSeconds = 0.8f;

    /// <summary>Fewest seconds between two police flying in during a roof's fight.</summary>
    internal float _flyInSecondsMin = 1f;

    /// <summary>Most seconds between two police flying in.</summary>
    internal float _flyInSecondsMax = 2f;

    /// <summary>Health of the level's boss, in hits (the game-wide value when the level sets none).</summary>
    internal int _bossHealth = 10;

    /// <summary>Seconds between two shots of the boss while it stands or walks.</summary>
    internal float _bossShotSeconds = 0.8f;

    /// <summary>Seconds the boss hovers above its roof between two turns on the ground.</summary>
    internal float _bossHoverSeconds = 3f;
    /// <summary>Seconds "Tap to Hook" waits for the tap at a plain anchor before the chance is gone.</summary>
    internal float _hookSeconds = 2.5f;
    internal LevelStageParams[] _stage = [];

    public string StartPlatform => _startPlatform;

    public string FinishPlatform => _finishPlatform;

    /// <summary>The city block's template; the game's name for it, kept with its key "_sity": do not rename.</summary>
    public string Sity => _sity;

    /// <summary>The city ground's template; the game's name for it, kept with its key "_sityGround": do not rename.</summary>
    public string SityGround => _sityGround;

    public string Obstacle => _obstacle;

    public string[] WalkPlatform => _walkPlatform;

    public string[] FlyPlatform => _flyPlatform;

    public string[] Materials => _materials;

    public float Width => _width;

    public float MinHeight => _heightMin;

    public float MaxHeight => _heightMax;

    public float MinDistance => _distanceMin;

    public float MaxDistance => _distanceMax;

    public int MinCountFlyPlatform => _countMin;

    public int MaxCountFlyPlatform => _countMax;

    /// <summary>Enemy budget of each building.</summary>
    public int CountEnemy => _countEnemy;

    public int EnemyHealth => _enemyHealth;

    public float EnemyPace => _enemyPace;

    public float EnemyShotSeconds => _enemyShotSeconds;

    public float MinFlyInSeconds => _flyInSecondsMin;

    public float MaxFlyInSeconds => _flyInSecondsMax;

    /// <summary>A fresh draw of the wait before the next policeman flies in.</summary>
    public float RandomFlyInSeconds => Rand.Range(_flyInSecondsMin, _flyInSecondsMax);

    public int BossHealth => _bossHealth;

    public float BossShotSeconds => _bossShotSeconds;

    public float BossHoverSeconds => _bossHoverSeconds;

    public float HookSeconds => _hookSeconds;

    public LevelStageParams[] Stages => _stage;
}
