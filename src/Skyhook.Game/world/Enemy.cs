using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A policeman or the boss. Waits on its roof until the player arrives, or flies in with its jet pack, then
/// walks towards the player shooting; turns to face the player every frame, and ends the game when it gets
/// within reach. The boss repeats a cycle of walking, rising, hovering and coming down until it dies.
/// </summary>
public sealed partial class Enemy : Behaviour, IDestructible, IAnimationEventReceiver
{
    private const float TurnRadiansPerSecond = 40f;
    private const float ReachedPointDistance = 10f;
    private const float DeathDelay = 2f;

    /// <summary>How long the dead boss falls before it is gone; the result screen comes a little later.</summary>
    private const float BossFallSeconds = 1.5f;
    private const float DieEffectScale = 50f;
    private const float BulletLifetime = 3f;
    private const int BossShotDamage = 5;
    private const float AimHeight = 20f;
    private const string ShootState = "Shoot";

    private static readonly Vector3 Right = Vector3.UnitX;
    private static readonly Vector3 Back = -Vector3.UnitZ;
    private static readonly Vector3 Up = Vector3.UnitY;

    public Animator? _animJet;
    public ParticleSystem? _shoot;
    public ParticleSystem[] _jetTrail = [];
    public bool _boss;
    public Transform? _weapon;

    // What the enemy carries through one life, reset at once when a pooled enemy is taken out again.
    private EnemyLife _life = new();

    /// <summary>Remaining health (3 on the template).</summary>
    public int _health
    {
        get => _life.Health;
        set => _life.Health = value;
    }

    /// <summary>Speed factor applied to the run speed while walking (set on the template); 0 once dying or at the player.</summary>
    public float _cfSpeed
    {
        get => _life.SpeedFactor;
        set => _life.SpeedFactor = value;
    }

    /// <summary>The current walking target.</summary>
    public Vector3 point
    {
        get => _life.Point;
        set => _life.Point = value;
    }

    /// <summary>The enemy's z minus the target's z.</summary>
    public float dist
    {
        get => _life.Dist;
        set => _life.Dist = value;
    }

    /// <summary>
    /// Set once the roof's walk has started, so it starts only once. The game's own public name for the flag, read
    /// by roofs and tests by this name: do not rename.
    /// </summary>
    public bool isMooving
    {
        get => _life.WalkStarted;
        set => _life.WalkStarted = value;
    }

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

    public bool IsDying => _life.Dying;

    /// <summary>The roof that spawned it (for a pooled enemy, the one it was last spawned for).</summary>
    public Building? Roof { get; internal set; }

    /// <summary>A pooled enemy's lifetime has no destroy: it is given back to its pool when it would have been destroyed.</summary>
    private bool Pooled => GetComponent<PooledLifetime>() is not null;

    public void Init(Transform player, bool isStartRemove)
    {
        _life.Player = player;
        _life.Anim = GetComponent<Animator>();
        var config = Game.Config;
        var level = config.LevelSettings[Game.Session.CurrentLevelIdx];
        // Each shooting clip pass fires one shot: at the level's time between shots, faster in a later run.
        if (_life.Anim?.GetState(ShootState) is { } shooting)
            shooting.Speed = shooting.Clip.Length / (_boss ? level.BossShotSeconds : level.EnemyShotSeconds) * Game.Profile.Tier.FireRate;
        _health = _boss ? level.BossHealth : level.EnemyHealth;
        if (!_boss)
            _cfSpeed *= level.EnemyPace;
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
        if (_health > 0 || _life.Dying)
            return;

        _life.Dying = true;
        Game.Profile.Figures.CountKill();
        Game.AudioManager.PlaySound(SoundNames.EnemyDeath);
        if (GetComponent<Collider>() is { } body)
            body.Enabled = false;
        if (_boss)
        {
            // Its cycle ends here: it bursts where it was hit and drops out of the sky before the result comes.
            StopAllRoutines();
            DieEffect();
            _life.Burst = true;
            StartRoutine(_fall.Begin());
            // Its bonus is paid before the win is saved, so the save holds it; a stage already lost pays nothing.
            if (!Gameplay.Instance.StageEnded)
            {
                Translator.Send(ScreenMessageProtocol.BossDie);
                Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
            }
        }
        else
        {
            Translator.Send(InnerProtocol.EnemyDie);
            Translator.Send(DataProtocol.SetScore, 1);
        }
        _life.Anim?.SetTrigger("Die");
        _cfSpeed = 0f;
        VanishAfter(_boss ? BossFallSeconds : DeathDelay);
    }

    /// <summary>The shooting clip's one event, "Shoot".</summary>
    public Action? ReceiverFor(string methodName, object? argument) =>
        methodName == nameof(Shoot) && argument is null ? Shoot : null;

    /// <summary>One shot, called by the shooting animation: a bullet at the player, or the boss's direct hit.</summary>
    public void Shoot()
    {
        if (_life.Player is null || _life.Dying)
            return;
        if (_boss)
        {
            Game.AudioManager.PlaySound(SoundNames.EnemyShot);
            _life.Player.GetComponent<IDestructible>()?.Hit(BossShotDamage);
            return;
        }
        if (_shoot is null)
            return;

        _shoot.Play();
        Game.AudioManager.PlaySound(SoundNames.EnemyShot);
        var muzzle = _shoot.Transform;
        var bullet = StagePools.Spawn(Game.Config.bulletPrefab, muzzle.Position, muzzle.Rotation, BulletLifetime);
        bullet.Transform.LookAt(_life.Player.Position + Up * AimHeight);
        bullet.GetComponent<Bullet>()?.Init(true, Vector3.UnitZ, "Player");
    }

    /// <summary>2D Perlin noise in 0..1 around the given position, shifted and scaled.</summary>
    public static float Get2DPerlin(Vector2 position, float offset, float scale) =>
        Noise.Perlin((position.X + offset + 0.1f) * scale, (position.Y + offset + 0.1f) * scale);

    protected override void Update()
    {
        if (Time.GameTime >= _life.VanishAt)
        {
            Vanish();
            return;
        }
        if (_life.Player is null || _life.ReachedPlayer)
            return;

        _life.TargetDir = _life.Player.Position - Transform.Position;
        FacePlayer(Time.DeltaTime);
        CatchWithinReach();
    }

    /// <summary>The death effect, unless the boss already burst when it died, or its stage has been cleared away.</summary>
    protected override void OnDestroy()
    {
        if (!_life.Burst && !_life.Released && _life.Stage == LevelGenerator.Generation)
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
        if (_life.TargetDir.LengthSquared() < 1e-6f)
            return;
        var maxDegrees = TurnRadiansPerSecond * deltaTime * (180f / MathF.PI);
        var turned = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(_life.TargetDir), maxDegrees);
        _life.NewDir = Vector3.Transform(Vector3.UnitZ, turned);
        var flat = new Vector3(_life.NewDir.X, 0f, _life.NewDir.Z);
        if (flat.LengthSquared() > 1e-6f)
            Transform.Rotation = Rotations.LookRotation(flat);
    }
}
