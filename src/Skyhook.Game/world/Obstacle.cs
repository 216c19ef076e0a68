using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A roof object that bursts into debris after four hits, and pays for it. It cannot hurt the runner: one that
/// runs into it bursts through it, which pays nothing.
/// </summary>
public sealed class Obstacle : Behaviour, IDestructible
{
    private const int StartHealth = 4;
    private const float DebrisLifetime = 3f;
    private const float BlastForce = 100000000f;
    private const float BlastRadius = 150f;

    /// <summary>How near the runner's pivot comes to the object's volume before it bursts through.</summary>
    private const float RunnerReach = 6f;

    // Bursts happen one at a time on the main thread: one list serves them all.
    private static readonly List<RigidBody> Debris = [];

    public ParticleSystem? _explosion;
    private int _health = StartHealth;

    public int Health => _health;

    protected override void Start() => _health = StartHealth;

    public void Hit(int damage)
    {
        _health -= damage;
        if (_health > 0)
            return;
        Burst();
        Translator.Send(DataProtocol.SetScore, 1);
    }

    protected override void FixedUpdate()
    {
        if (Gameplay.Current?.player is not { IsAlive: true } player || GetComponent<BoxCollider>() is not { } volume)
            return;
        var runner = player.Transform.Position;
        if (Vector3.DistanceSquared(volume.ClosestPoint(runner), runner) <= RunnerReach * RunnerReach)
            Burst();
    }

    private void Burst()
    {
        _health = 0;
        SceneObject.Destroy(GetComponent<BoxCollider>());
        var center = Transform.Position;
        SceneObject.GetComponentsInChildren(Debris, true);
        foreach (var debris in Debris)
        {
            debris.Transform.SetParent(null);
            Gameplay.Current?.Stage.AddLeftover(debris.SceneObject);
            debris.IsKinematic = false;
            SceneObject.Destroy(debris.SceneObject, DebrisLifetime);
            debris.AddExplosionForce(BlastForce, center, BlastRadius);
        }
        Debris.Clear();
        SceneObject.Destroy(SceneObject);
    }
}
