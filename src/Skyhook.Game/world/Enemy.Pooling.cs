using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Policemen and the boss come from the stage's pool: one that has died (or whose roof is gone) is given back where it used to
/// be destroyed, and the next spawn takes it out again as if it were new.
/// </summary>
public sealed partial class Enemy
{
    private bool _spawned;
    private bool _released;
    private float _vanishAt = float.PositiveInfinity;
    private int _templateHealth;
    private float _templateSpeed;
    private System.Numerics.Quaternion _weaponRest = System.Numerics.Quaternion.Identity;

    /// <summary>
    /// Readies the enemy for a new life. On its first spawn it notes the values its template gave it; on every later
    /// one (a pooled enemy taken out again) it is put back into the state of a freshly made one: template health and
    /// speed, no routines, no target, alive, its body collider on, its animators back in their entry states and
    /// rest poses, its gun straight, its particles cleared and its hit flash undone.
    /// </summary>
    public void Respawn()
    {
        _stage = LevelGenerator.Generation;
        _released = false;
        _vanishAt = float.PositiveInfinity;
        if (!_spawned)
        {
            _spawned = true;
            _templateHealth = _health;
            _templateSpeed = _cfSpeed;
            if (_weapon is not null)
                _weaponRest = _weapon.LocalRotation;
            return;
        }

        StopAllRoutines();
        _health = _templateHealth;
        _cfSpeed = _templateSpeed;
        _player = null;
        _isDie = false;
        _reachedPlayer = false;
        _burst = false;
        isMooving = false;
        point = default;
        dist = 0f;
        _walked = 0f;
        _walkBeforeRest = 0f;
        _targetDir = default;
        _newDir = default;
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
        _vanishAt = float.PositiveInfinity;
        if (!Pooled)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (_released)
            return;
        _released = true;
        if (SceneObject.ActiveSelf && !_burst && _stage == LevelGenerator.Generation)
            DieEffect();
        StagePools.Release(SceneObject);
    }

    /// <summary><see cref="Vanish"/> after this many seconds of game time.</summary>
    private void VanishAfter(float seconds)
    {
        if (Pooled)
            _vanishAt = Time.GameTime + seconds;
        else
            SceneObject.Destroy(SceneObject, seconds);
    }
}
