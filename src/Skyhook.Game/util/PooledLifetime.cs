using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Gives a pooled instance back to its pool (by deactivating it) once its time is up, in scaled time, as a
/// timed destroy would have removed it.
/// </summary>
public sealed class PooledLifetime : Behaviour
{
    private float _releaseAt = float.PositiveInfinity;

    /// <summary>Releases the instance after <paramref name="seconds"/> of game time; 0 or less releases it next frame.</summary>
    public void ReleaseAfter(float seconds) => _releaseAt = Time.GameTime + Math.Max(seconds, 0f);

    protected override void Update()
    {
        if (Time.GameTime >= _releaseAt)
            Release();
    }

    public void Release()
    {
        _releaseAt = float.PositiveInfinity;
        SceneObject.SetActive(false);
    }
}
