using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A policeman or the boss. Waits on its roof until the player arrives, or flies in with its jet pack, then
/// walks towards the player shooting; turns to face the player every frame, and ends the game when it gets
/// within reach. The boss repeats a cycle of walking, rising, hovering and coming down until it dies.
/// </summary>
public sealed partial class Enemy : Behaviour, IDestructible
{
    /// <summary>Closer than this to the player, an enemy ends the game.</summary>
    public const float ReachDistance = 200f;
    private const float TurnRadiansPerSecond = 40f;
    private const float ReachedPointDistance = 10f;
    private const float DeathDelay = 2f;

    /// <summary>How long the dead boss falls before it is gone; the result screen comes a little later.</summary>
    private const float BossFallSeconds = 1.5f;
    private const float DieEffectScale = 50f;
    private const float BulletLifetime = 3f;
    private const int BossShotDamage = 5;
    private const float AimHeight = 20f;

    private static readonly Vector3 Right = Vector3.UnitX;
    private static readonly Vector3 Back = -Vector3.UnitZ;
    private static readonly Vector3 Up = Vector3.UnitY;

    public Animator? _animJet;
    public ParticleSystem? _shoot;
    public ParticleSystem[] _jetTrail = [];
    public int _health = 3;
    public float _cfSpeed = 0.5f;
    public bool _boss;
    public Transform? _weapon;

    /// <summary>The body animator's shooting state: each pass of its clip fires one shot, so its pace is the rate of fire.</summary>
    public AnimatorState? _shootState;

    /// <summary>The current walking target.</summary>
    public Vector3 point;

    /// <summary>The enemy's z minus the target's z.</summary>
    public float dist;

    /// <summary>Set once the roof's walk has started, so it starts only once.</summary>
    public bool isMooving;

    private Transform? _player;
    private Animator? _anim;
    private bool _isDie;
    private bool _reachedPlayer;
    private Vector3 _targetDir;
    private Vector3 _newDir;
    private bool _burst;

    /// <summary>The stage this enemy was spawned for; one cleared away before it is gone leaves no effect behind.</summary>
    private int _stage = LevelGenerator.Generation;

    // Its routines, made with the enemy and set up again for each use, so a pooled enemy's life makes nothing new.
    // The roof's call to walk can come while the fly-in still runs, so the walk has its own.
    private readonly FlyIn _flyIn;
    private readonly WalkRoute _walk;
    private readonly BossFall _fall;

    public Enemy()
    {
        _flyIn = new FlyIn(this);
        _walk = new WalkRoute(this);
        _fall = new BossFall(this);
    }

    public int Health => _health;

    public bool IsDying => _isDie;

    /// <summary>The roof that spawned it (for a pooled enemy, the one it was last spawned for).</summary>
    public Building? Roof { get; internal set; }

    /// <summary>A pooled enemy's lifetime has no destroy: it is given back to its pool when it would have been destroyed.</summary>
    private bool Pooled => GetComponent<PooledLifetime>() is not null;

    public void Init(Transform player, bool isStartRemove)
    {
        _player = player;
        _anim = GetComponent<Animator>();
        var config = Game.Config;
        var level = config.LevelSettings[Game.Session.CurrentLevelIdx];
        _health = _boss ? level.BossHealth : config.EnemyHealth;
        if (!_boss)
            _cfSpeed = level.EnemySpeed;
        if (_shootState is { } shooting)
            shooting.Speed = shooting.Clip.Length / (_boss ? level.BossShotSeconds : level.EnemyShotSeconds);
        if (isStartRemove)
            StartRoutine(_flyIn.Begin());
        else
            _animJet?.SetBool("Fly", false);
    }

    /// <summary>Starts the walk towards the player, once.</summary>
    public void Move()
    {
        if (isMooving)
            return;
        isMooving = true;
        StartRoutine(_walk.Begin(GetPoint(false)));
    }

    public void Hit(int damage)
    {
        _health -= damage;
        if (_boss)
            Translator.Send(DataProtocol.BossHit, _health);
        if (_health > 0 || _isDie)
            return;

        _isDie = true;
        Game.AudioManager.PlaySound(SoundNames.EnemyDeath);
        if (GetComponent<Collider>() is { } body)
            body.Enabled = false;
        if (_boss)
        {
            // Its cycle ends here: it bursts where it was hit and drops out of the sky before the result comes.
            StopAllRoutines();
            DieEffect();
            _burst = true;
            StartRoutine(_fall.Begin());
            Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
            Translator.Send(ScreenMessageProtocol.BossDie);
        }
        else
        {
            Translator.Send(InnerProtocol.EnemyDie);
            Translator.Send(DataProtocol.SetScore, 1);
        }
        _anim?.SetTrigger("Die");
        _cfSpeed = 0f;
        VanishAfter(_boss ? BossFallSeconds : DeathDelay);
    }

    /// <summary>One shot, called by the shooting animation: a bullet at the player, or the boss's direct hit.</summary>
    public void Shoot()
    {
        if (_player is null || _isDie)
            return;
        if (_boss)
        {
            Game.AudioManager.PlaySound(SoundNames.EnemyShot);
            _player.GetComponent<IDestructible>()?.Hit(BossShotDamage);
            return;
        }
        if (_shoot is null)
            return;

        _shoot.Play();
        Game.AudioManager.PlaySound(SoundNames.EnemyShot);
        var muzzle = _shoot.Transform;
        var bullet = StagePools.Spawn(Game.Config.bulletPrefab, muzzle.Position, muzzle.Rotation, BulletLifetime);
        bullet.Transform.LookAt(_player.Position + Up * AimHeight);
        bullet.GetComponent<Bullet>()?.Init(true, Vector3.UnitZ, "Player");
    }

    /// <summary>2D Perlin noise in 0..1 around the given position, shifted and scaled.</summary>
    public static float Get2DPerlin(Vector2 position, float offset, float scale) =>
        Noise.Perlin((position.X + offset + 0.1f) * scale, (position.Y + offset + 0.1f) * scale);

    protected override void Update()
    {
        if (Time.GameTime >= _vanishAt)
        {
            Vanish();
            return;
        }
        if (_player is null || _reachedPlayer)
            return;

        _targetDir = _player.Position - Transform.Position;
        FacePlayer(Time.DeltaTime);
        if (_targetDir.Length() < ReachDistance && !_isDie)
        {
            _reachedPlayer = true;
            Gameplay.Instance.Lose(LossReason.Caught);
            _cfSpeed = 0f;
        }
    }

    /// <summary>The death effect, unless the boss already burst when it died, or its stage has been cleared away.</summary>
    protected override void OnDestroy()
    {
        if (!_burst && !_released && _stage == LevelGenerator.Generation)
            DieEffect();
    }

    private void DieEffect()
    {
        var effect = StagePools.Spawn(Game.Config.EnemyDieParticle, Transform.Position, Quaternion.Identity);
        effect.Transform.LocalScale = Vector3.One * DieEffectScale;
        var particles = effect.GetComponentInChildren<ParticleSystem>();
        particles?.Restart();
        StagePools.ReleaseAfter(effect, particles is null ? 0f : particles.Duration + particles.StartLifetime);
    }

    /// <summary>Turns towards the player by a bounded angle, about the vertical axis only.</summary>
    private void FacePlayer(float deltaTime)
    {
        if (_targetDir.LengthSquared() < 1e-6f)
            return;
        var maxDegrees = TurnRadiansPerSecond * deltaTime * (180f / MathF.PI);
        var turned = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(_targetDir), maxDegrees);
        _newDir = Vector3.Transform(Vector3.UnitZ, turned);
        var flat = new Vector3(_newDir.X, 0f, _newDir.Z);
        if (flat.LengthSquared() > 1e-6f)
            Transform.Rotation = Rotations.LookRotation(flat);
    }
}
