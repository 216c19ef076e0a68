using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// What a struck enemy shows: its body flashes white for a moment on each hit, and on its death coins pop from it
/// towards the money counter; the boss burns white and blasts go off round it as it falls. It watches the enemy's health, so it needs nothing from the shot itself. The flash
/// swaps the body's shared materials and puts the same ones back: nothing is allocated and nothing stays changed.
/// With reduced flashing a hit shows no flash (a burst of shots would flicker it); the boss's steady burn as it falls stays.
/// </summary>
public sealed class HitFlash : Behaviour
{
    public const float FlashSeconds = 0.09f;

    public Enemy? Enemy;

    /// <summary>The body's parts that flash.</summary>
    public MeshRenderer[] Body = [];

    public Material? Flash;

    /// <summary>Coins a kill pops towards the counter.</summary>
    public int Coins = 5;

    /// <summary>For the boss: the blast template that goes off round it, a few times, as it dies; empty for none.</summary>
    public string DeathBlast = "";

    /// <summary>How much larger than its template each blast is spawned.</summary>
    public float BlastScale = 60f;

    private const int Blasts = 4;
    private const float BlastEvery = 0.22f;
    private const float BlastLifetime = 1.2f;
    private int _blastsLeft;
    private float _nextBlast;

    private Material?[] _own = [];
    private int _lastHealth = int.MinValue;
    private bool _dead;
    private float _left;

    /// <summary>Whether the body shows the flash now.</summary>
    public bool Flashing => _left > 0f;

    protected override void Awake()
    {
        _own = new Material?[Body.Length];
        for (var i = 0; i < Body.Length; i++)
            _own[i] = Body[i].SharedMaterial;
    }

    protected override void Update()
    {
        if (Enemy is null)
            return;
        var health = Enemy.Health;
        if (_lastHealth != int.MinValue && health < _lastHealth && !AccessibilitySettings.ReducedFlashing)
            Show();
        _lastHealth = health;
        if (Enemy.IsDying && !_dead)
        {
            _dead = true;
            SceneObject.FindObjectOfType<CoinPops>()?.Burst(Transform.Position + Vector3.UnitY * 20f, Coins);
            if (DeathBlast.Length > 0)
            {
                _blastsLeft = Blasts;
                _nextBlast = 0f;
                // The boss burns white as it goes down.
                Show();
                _left = Blasts * BlastEvery;
            }
        }
        Blast();
        if (_left <= 0f)
            return;
        _left -= Time.DeltaTime;
        if (_left <= 0f)
            Restore();
    }

    /// <summary>One blast of the boss's death every little while, each at another spot round its body.</summary>
    private void Blast()
    {
        if (_blastsLeft == 0)
            return;
        _nextBlast -= Time.DeltaTime;
        if (_nextBlast > 0f)
            return;
        _nextBlast = BlastEvery;
        _blastsLeft--;
        var angle = _blastsLeft * 2.4f;
        var at = Transform.Position + new Vector3(MathF.Cos(angle) * 25f, 30f + _blastsLeft * 12f, MathF.Sin(angle) * 10f);
        var blast = StagePools.Spawn(DeathBlast, at, Quaternion.Identity, BlastLifetime);
        blast.Transform.LocalScale = Vector3.One * BlastScale;
        blast.GetComponentInChildren<ParticleSystem>()?.Restart();
    }

    /// <summary>Back to an untouched enemy's: its own materials on, no flash, no blasts, no death seen yet.</summary>
    public void Rewind()
    {
        Restore();
        _left = 0f;
        _blastsLeft = 0;
        _nextBlast = 0f;
        _lastHealth = int.MinValue;
        _dead = false;
    }

    private void Show()
    {
        if (Flash is null)
            return;
        foreach (var part in Body)
            part.SharedMaterial = Flash;
        _left = FlashSeconds;
    }

    private void Restore()
    {
        for (var i = 0; i < Body.Length; i++)
            Body[i].SharedMaterial = _own[i];
    }
}
