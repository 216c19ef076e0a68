using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Policemen and the boss come from the stage's pool: one that has died (or whose roof is gone) is given back where it used to
/// be destroyed, and the next spawn takes it out again as if it were new.
/// </summary>
public sealed partial class Enemy
{
    private bool _spawned;
    private EnemyLife _freshLife;
    private System.Numerics.Quaternion _weaponRest = System.Numerics.Quaternion.Identity;

    /// <summary>What the enemy carries through its current life.</summary>
    internal EnemyLife Life => _life;

    /// <summary>
    /// Readies the enemy for a new life. On its first spawn it notes the life its template gave it; on every later one
    /// (a pooled enemy taken out again) it is put back into the state of a freshly made one: that life again (for the
    /// stage it is spawned for), no routines, its body collider on, its animators back in their entry states and
    /// rest poses, its gun straight, its particles cleared and its hit flash undone.
    /// </summary>
    public void Respawn()
    {
        if (!_spawned)
        {
            _spawned = true;
            _life.Stage = LevelGenerator.Generation;
            _freshLife = _life;
            if (_weapon is not null)
                _weaponRest = _weapon.LocalRotation;
            return;
        }

        StopAllRoutines();
        _life = _freshLife with { Stage = LevelGenerator.Generation };
        if (GetComponent<Collider>() is { } body)
            body.Enabled = true;
        GetComponent<Animator>()?.Rebind();
        // The boss aims its gun by hand as well as through its clip.
        if (_weapon is not null)
            _weapon.LocalRotation = _weaponRest;
        _animJet?.Rebind();
        _shoot?.Rewind();
        foreach (var trail in _jetTrail)
            trail.Rewind();
        GetComponent<HitFlash>()?.Rewind();
    }

    /// <summary>
    /// Gone from the stage, as a destroy would take it: the death burst (unless the boss already burst, or the stage
    /// it was made for has been cleared away), then back to its pool. An enemy not from a pool is destroyed.
    /// </summary>
    public void Vanish()
    {
        _life.VanishAt = float.PositiveInfinity;
        if (!Pooled)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (_life.Released)
            return;
        _life.Released = true;
        if (SceneObject.ActiveSelf && !_life.Burst && _life.Stage == LevelGenerator.Generation)
            DieEffect();
        StagePools.Release(SceneObject);
    }

    /// <summary><see cref="Vanish"/> after this many seconds of game time.</summary>
    private void VanishAfter(float seconds)
    {
        if (Pooled)
            _life.VanishAt = Time.GameTime + seconds;
        else
            SceneObject.Destroy(SceneObject, seconds);
    }
}
