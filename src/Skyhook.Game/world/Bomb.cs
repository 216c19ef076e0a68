using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A roof object that explodes after three hits, destroying every enemy and roof object within reach and
/// ending the game if the player is that close.
/// </summary>
public sealed class Bomb : Behaviour, IDestructible
{
    private const float BlastRadius = 150f;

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
        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>(true))
            renderer.Enabled = false;

        foreach (var struck in Physics.OverlapSphere(Transform.Position, BlastRadius))
        {
            if (struck.SceneObject.CompareTag("Policeman") || struck.SceneObject.CompareTag("Obstacle"))
                struck.GetComponent<IDestructible>()?.Hit(IDestructible.Lethal);
            else if (struck.SceneObject.CompareTag("Player"))
                Gameplay.Instance.Lose(LossReason.Blast);
        }
        Translator.Send(DataProtocol.SetScore, 1);

        var effectTime = _explosion is null ? 0f : _explosion.Duration + _explosion.StartLifetime;
        SceneObject.Destroy(SceneObject, effectTime);
    }
}
