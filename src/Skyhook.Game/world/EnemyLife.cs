using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Everything an <see cref="Enemy"/> carries from one moment of a life to the next, in one value: a pooled enemy
/// taken out again gets back the life it was made with in one assignment, so a field added here is reset with the
/// rest, and the equality compares it too.
/// </summary>
internal record struct EnemyLife()
{
    /// <summary>Remaining health: the template's, then the tuned value from <see cref="Enemy.Init"/>.</summary>
    public int Health = 3;

    /// <summary>Factor on the run speed while walking; 0 once the enemy dies or has reached the player.</summary>
    public float SpeedFactor = 0.5f;

    public Transform? Player;
    public Animator? Anim;
    public bool Dying;

    /// <summary>It came within reach of the player and ended the game; it stops turning from then on.</summary>
    public bool ReachedPlayer;

    /// <summary>Its death burst has already shown (the boss bursts where it is hit).</summary>
    public bool Burst;

    /// <summary>The roof's walk has started (the game's <c>isMooving</c>), so it starts only once.</summary>
    public bool WalkStarted;

    /// <summary>The current walking target.</summary>
    public Vector3 Point;

    /// <summary>The enemy's z minus the target's z.</summary>
    public float Dist;

    /// <summary>Walking time since the last rest, and the stretch to walk before the next one.</summary>
    public float Walked;
    public float WalkBeforeRest;

    public Vector3 TargetDir;
    public Vector3 NewDir;

    /// <summary>The stage it was spawned for; one cleared away before the enemy is gone leaves no effect behind.</summary>
    public int Stage = LevelGenerator.Generation;

    /// <summary>Given back to its pool; a second release does nothing.</summary>
    public bool Released;

    /// <summary>Game time at which a dead pooled enemy goes back to its pool.</summary>
    public float VanishAt = float.PositiveInfinity;
}
