using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// What a struck enemy shows: its body flashes white for a moment on each hit, and on its death coins pop from it
/// towards the money counter. It watches the enemy's health, so it needs nothing from the shot itself. The flash
/// swaps the body's shared materials and puts the same ones back: nothing is allocated and nothing stays changed.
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
        if (_lastHealth != int.MinValue && health < _lastHealth)
            Show();
        _lastHealth = health;
        if (Enemy.IsDying && !_dead)
        {
            _dead = true;
            SceneObject.FindObjectOfType<CoinPops>()?.Burst(Transform.Position + Vector3.UnitY * 20f, Coins);
        }
        if (_left <= 0f)
            return;
        _left -= Time.DeltaTime;
        if (_left <= 0f)
            Restore();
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
