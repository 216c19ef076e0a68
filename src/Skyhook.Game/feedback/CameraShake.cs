using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Shakes the camera a little when the player is hit: a jolt that dies away within <see cref="Seconds"/>. It moves
/// the camera by an offset it takes back the next frame, after the look-at has turned it, so the rig's own framing
/// is untouched. The wobble comes from sines, not the game's random generator, so it changes no draw of the play.
/// With screen shake off in the accessibility settings the camera holds still (a jolt under way is taken back).
/// </summary>
public sealed class CameraShake : Behaviour
{
    public const float Seconds = 0.35f;

    public Grapple_Base? Hook;

    /// <summary>The largest offset, in world units, at the start of a jolt.</summary>
    public float Amplitude = 2.5f;

    private int _lastHealth = int.MinValue;
    private float _trauma;
    private float _phase;
    private Vector3 _applied;

    /// <summary>The offset applied this frame.</summary>
    public Vector3 Offset => _applied;

    protected override void LateUpdate()
    {
        if (Hook is { IsAlive: true } hook)
        {
            if (_lastHealth != int.MinValue && hook.health < _lastHealth)
                _trauma = 1f;
            _lastHealth = hook.health;
        }
        var offset = Vector3.Zero;
        if (!AccessibilitySettings.ScreenShake)
            _trauma = 0f;
        if (_trauma > 0f)
        {
            _trauma = MathF.Max(0f, _trauma - Time.DeltaTime / Seconds);
            _phase += Time.DeltaTime;
            var k = _trauma * _trauma * Amplitude;
            offset = new Vector3(MathF.Sin(_phase * 47f) * k, MathF.Sin(_phase * 61f + 1.3f) * k, 0f);
        }
        Transform.LocalPosition += offset - _applied;
        _applied = offset;
    }
}
