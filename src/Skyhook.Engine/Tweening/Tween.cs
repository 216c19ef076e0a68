using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// A handle to a tween: a move or a turn of a transform towards a goal over a duration, with an easing curve and
/// an optional completion callback. Tweens advance once a frame in scaled time and end with their target's object
/// (destroyed or deactivated). A handle outlives its tween harmlessly: once the tween ends the handle reads as
/// inactive and its operations do nothing.
/// </summary>
public readonly struct Tween
{
    private readonly TweenSlot? _slot;
    private readonly int _serial;

    private Tween(TweenSlot slot)
    {
        _slot = slot;
        _serial = slot.Serial;
    }

    /// <summary>Started and neither completed nor killed (a paused tween is active).</summary>
    public bool IsActive => Slot != null;

    public bool IsPaused => Slot?.Paused ?? false;

    private TweenSlot? Slot => _slot != null && _slot.Serial == _serial && _slot.Running ? _slot : null;

    /// <summary>Moves the target's world position from where it is now to <paramref name="to"/>.</summary>
    public static Tween Move(Transform target, Vector3 to, float duration, Ease ease = Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(target);
        var slot = TweenSystem.Rent();
        slot.Target = target;
        slot.Rotates = false;
        slot.FromPosition = target.Position;
        slot.ToPosition = to;
        slot.Duration = duration;
        slot.Ease = ease;
        return new Tween(slot);
    }

    /// <summary>Turns the target's world rotation the short way to the Euler angles <paramref name="eulerTo"/> (degrees).</summary>
    public static Tween Rotate(Transform target, Vector3 eulerTo, float duration, Ease ease = Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(target);
        var slot = TweenSystem.Rent();
        slot.Target = target;
        slot.Rotates = true;
        slot.FromRotation = target.Rotation;
        var to = Rotations.Euler(eulerTo);
        // The short way: turn towards whichever of the two equal quaternions lies nearer.
        slot.ToRotation = Quaternion.Dot(slot.FromRotation, to) < 0f ? Quaternion.Negate(to) : to;
        slot.Duration = duration;
        slot.Ease = ease;
        return new Tween(slot);
    }

    /// <summary>Ends every tween of <paramref name="target"/>; with <paramref name="complete"/> they jump to their end and report.</summary>
    public static int Kill(Transform target, bool complete = false) => TweenSystem.Kill(target, complete);

    public static int Pause(Transform target) => TweenSystem.SetPaused(target, true);

    public static int Play(Transform target) => TweenSystem.SetPaused(target, false);

    /// <summary>Runs <paramref name="callback"/> once, when the tween reaches its end (not when it is killed).</summary>
    public Tween OnComplete(Action callback)
    {
        var slot = Slot;
        if (slot != null)
            slot.Completed += callback;
        return this;
    }

    public void Kill(bool complete = false)
    {
        var slot = Slot;
        if (slot != null)
            TweenSystem.End(slot, complete);
    }

    public void Pause()
    {
        var slot = Slot;
        if (slot != null)
            slot.Paused = true;
    }

    public void Play()
    {
        var slot = Slot;
        if (slot != null)
            slot.Paused = false;
    }
}
