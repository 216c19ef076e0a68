using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A shot flying straight along its own forward axis, or an ejected casing thrown by a body. On touching
/// anything a flying bullet leaves an impact effect, damages what it struck when that is destructible and
/// carries the tag it reacts to (any, when the tag is empty), and disappears. Once a stage is lost the shots
/// still flying strike nothing: a boss they would kill must not turn the loss into a win.
/// </summary>
public sealed class Bullet : Behaviour
{
    private const float BulletScale = 3f;
    private const float ImpactScale = 30f;
    private const float ImpactLifetime = 2f;

    public SceneObject? _bullet;
    public SceneObject? _gilza;

    /// <summary>The streak behind a flying bullet; a casing has none.</summary>
    public ParticleSystem? _trail;
    public string _bloodParticle = "";
    public string _hitParticle = "";
    public float _speed = 100f;
    public float _forse = 100f;
    public float _mass = 5f;

    private Vector3 _direction;
    private bool _isBullet;
    private string _tagReacte = "";
    private int _damage = 1;

    public bool IsBullet => _isBullet;

    /// <summary>
    /// Sets up a fresh or reused bullet: nothing of its last flight (scale, trail, body state, damage) carries over.
    /// A shot strikes for <paramref name="damage"/>.
    /// </summary>
    public void Init(bool isBullet, Vector3 direction, string tagReact, int damage = 1)
    {
        _direction = direction;
        _damage = damage;
        _isBullet = isBullet;
        _tagReacte = tagReact;
        Transform.LocalScale = Vector3.One;
        _trail?.Clear();
        var body = GetComponent<RigidBody>();
        if (body != null)
        {
            body.IsKinematic = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        if (isBullet)
        {
            Transform.LocalScale *= BulletScale;
            _trail?.Restart();
            _bullet?.SetActive(true);
            _gilza?.SetActive(false);
            return;
        }

        _trail?.Stop();
        body ??= SceneObject.AddComponent<RigidBody>();
        body.IsKinematic = false;
        body.Mass = _mass;
        body.AddForce(direction * _forse, ForceMode.Impulse);
        _bullet?.SetActive(false);
        _gilza?.SetActive(true);
    }

    protected override void FixedUpdate()
    {
        if (_isBullet)
            Transform.Translate(_direction * (_speed * Time.DeltaTime));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_isBullet)
            return;

        var target = other.GetComponent<IDestructible>();
        var effect = other.SceneObject.CompareTag("Policeman") ? _bloodParticle : _hitParticle;
        if (effect.Length > 0)
        {
            var impact = StagePools.Spawn(effect, Transform.Position, Quaternion.Identity, ImpactLifetime);
            impact.GetComponentInChildren<ParticleSystem>()?.Restart();
            impact.Transform.LocalScale = Vector3.One * ImpactScale;
        }
        if (target is not null && (_tagReacte.Length == 0 || other.SceneObject.CompareTag(_tagReacte))
            && Gameplay.Current is not { StageLost: true })
        {
            // The player's shots react to anything; those that strike an enemy count towards the run's hit rate.
            if (_tagReacte.Length == 0 && target is Enemy { IsDying: false })
                Game.Profile.Figures.CountHit();
            target.Hit(_damage);
        }
        StagePools.Release(SceneObject);
    }
}
