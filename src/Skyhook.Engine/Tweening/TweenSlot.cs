using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// One running tween's state. Slots are reused: a <see cref="Tween"/> handle names a slot together with the
/// serial number of the tween it started, so a handle kept past its tween's end controls nothing.
/// </summary>
internal sealed class TweenSlot
{
    internal int Serial;
    internal Transform Target = null!;
    internal bool Rotates;
    internal Vector3 FromPosition;
    internal Vector3 ToPosition;
    internal Quaternion FromRotation;
    internal Quaternion ToRotation;
    internal float Duration;
    internal float Elapsed;
    internal Ease Ease;
    internal bool Paused;
    internal bool Running;
    internal Action? Completed;

    /// <summary>Writes the pose for the current elapsed time; true once the end is reached.</summary>
    internal bool Apply()
    {
        var t = Duration <= 0f ? 1f : Math.Min(Elapsed / Duration, 1f);
        var s = Easing.Evaluate(Ease, t);
        if (Rotates)
            Target.Rotation = t >= 1f ? ToRotation : Quaternion.Slerp(FromRotation, ToRotation, s);
        else
            Target.Position = t >= 1f ? ToPosition : FromPosition + (ToPosition - FromPosition) * s;
        return t >= 1f;
    }

    internal void Clear()
    {
        Running = false;
        Paused = false;
        Completed = null;
        Target = null!;
    }
}
