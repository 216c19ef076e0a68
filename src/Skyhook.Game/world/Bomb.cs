using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A roof object that explodes after three hits, destroying every enemy and roof object within reach and
/// ending the game if the player is that close.
/// </summary>
public sealed class Bomb : Behaviour, IDestructible
{
    private const float BlastRadius = 150f;

    // Kept between blasts (a blast sets off no other bomb: bombs carry their own tag, which it does not strike).
    private static readonly List<Collider> Reached = [];
    private static readonly List<MeshRenderer> Renderers = [];

    public ParticleSystem? _explosion;
    private int _health = 3;

    public int Health => _health;

    public void Hit(int damage)
    {
        _health -= damage;
        if (_health > 0)
            return;

        SceneObject.Destroy(GetComponent<BoxCollider>());
        _explosion?.Play();
        Game.AudioManager.PlaySound(SoundNames.Explosion);
        SceneObject.GetComponentsInChildren(Renderers, true);
        foreach (var renderer in Renderers)
            renderer.Enabled = false;
        Renderers.Clear();

        Physics.OverlapSphere(Transform.Position, BlastRadius, Reached);
        foreach (var struck in Reached)
        {
            if (struck.SceneObject.CompareTag("Policeman") || struck.SceneObject.CompareTag("Obstacle"))
                struck.GetComponent<IDestructible>()?.Hit(IDestructible.Lethal);
            else if (struck.SceneObject.CompareTag("Player"))
                Gameplay.Instance.Lose(LossReason.Blast);
        }
        Reached.Clear();
        Translator.Send(DataProtocol.SetScore, 1);

        var effectTime = _explosion is null ? 0f : _explosion.Duration + _explosion.StartLifetime;
        SceneObject.Destroy(SceneObject, effectTime);
    }
}
