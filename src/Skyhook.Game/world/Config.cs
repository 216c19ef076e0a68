using System.Numerics;

namespace Sources;

/// <summary>
/// All tuning of the game, read once from the "Config" asset and never written at run time. Template fields
/// hold the names under which Content registers the object templates. Values below are what a new asset
/// starts with; the shipped numbers live in assets/Resources/Config.json.
/// </summary>
public sealed partial class Config
{
    /// <summary>Resets saved progress at the first generation and skips the in-level tap wait.</summary>
    public bool DebugMode;

    internal string _playerPrefab = "";
    internal int _playerHealth = 100;
    internal float _speed = 40f;
    internal float _rotateSpeed = 20f;
    internal float _speedFall = 10f;

    /// <summary>Push of a jump. Fixed by the tuning files (the key "_forseJump"): do not rename.</summary>
    internal float _forseJump = 500f;

    internal string _enemyPrefab = "";
    internal string _bossPrefab = "";
    internal int _enemyHealth = 10;
    internal int _bossHealth = 10;
    internal float _removeOffset = 7000f;

    /// <summary>Shape of an enemy's flight arc over normalised time 0..1.</summary>
    public CurveKey[] flyCurve = [];

    /// <summary>Per-axis scale of the flight curve.</summary>
    public Vector3 flyOffset;

    /// <summary>Seconds one enemy flight takes.</summary>
    public float flyTime;

    /// <summary>Offset into the noise field that makes flying enemies wobble.</summary>
    public float offsetNoise;

    /// <summary>Scale of that noise.</summary>
    public float scaleNoise;

    /// <summary>Per-axis amplitude of the wobble.</summary>
    public Vector3 flyNoiseOffset;

    /// <summary>Spread of positions on a roof: landing points, walking targets, stage obstacles.</summary>
    public float _enemyGroundedOffset = 100f;

    /// <summary>Bullet template shared by enemies and the player's guns.</summary>
    public string bulletPrefab = "";

    internal int _countMission = 4;
    internal LevelSettings[] levelSettings = [];
    internal string _ringPrefab = "";
    internal Vector3 _maxAngleForGrapple = new(45f, 90f, 45f);

    /// <summary>
    /// The lower bounds of the aim (x: pitch, y: yaw), despite its name; <see cref="_minShootAngle"/> holds the upper
    /// ones. Fixed by the tuning files (the key "_maxShootAngle"): do not rename or swap.
    /// </summary>
    internal Vector2 _maxShootAngle = new(45f, 90f);

    /// <summary>The upper bounds of the aim. Fixed by the tuning files (the key "_minShootAngle"): do not rename or swap.</summary>
    internal Vector2 _minShootAngle = new(45f, 90f);
    internal float _speedAiming = 20f;
    internal string _winParticle = "";
    internal string _enemyDieParticle = "";

    /// <summary>Multiplier of a level's maximum height that lifts flying pieces above the roofs.</summary>
    public float FlyHeightOffset = 5f;

    public string Player => _playerPrefab;

    public int PlayerHealth => _playerHealth;

    /// <summary>Player speed in units per second; walking enemies move at a fraction of it.</summary>
    public float Speed => _speed;

    /// <summary>Degrees per second of circling around an anchor.</summary>
    public float RotateSpeed => _rotateSpeed;

    /// <summary>Factor of the fall's downward acceleration (9.83 times this, in units per second squared).</summary>
    public float SpeedFall => _speedFall;

    public float ForseJump => _forseJump;

    public string Enemy => _enemyPrefab;

    public string Boss => _bossPrefab;

    public int EnemyHealth => _enemyHealth;

    public int BossHealth => _bossHealth;

    /// <summary>How far ahead of a roof's enemy point the fly-in enemies appear.</summary>
    public float RemoveOffset => _removeOffset;

    public int CountMission => _countMission;

    /// <summary>The levels in order of play.</summary>
    public LevelSettings[] LevelSettings => levelSettings;

    public string RingPrefab => _ringPrefab;

    public Vector3 MaxGunAngle => _maxAngleForGrapple;

    public float SpeedAiming => _speedAiming;

    public string WinParticle => _winParticle;

    public string EnemyDieParticle => _enemyDieParticle;

    /// <summary>Aiming limits: the minimum pitch and yaw first, then the maximum pitch and yaw.</summary>
    public Vector4 ShootAngle => new(_minShootAngle.X, _minShootAngle.Y, _maxShootAngle.X, _maxShootAngle.Y);
}
