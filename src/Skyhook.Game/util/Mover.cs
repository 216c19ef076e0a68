using System.Collections;
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Moves one transform to another's position, and optionally its rotation, with tweens. The speed arguments
/// act as durations in seconds: a move lasts <c>speedMove</c> seconds however far it goes. A new move stops
/// the previous one without completing it.
/// </summary>
public sealed class Mover
{
    private const float DegreesPerRadian = 57.29578f;

    private Transform? _currTweeningObject;

    /// <summary>Starts the move; <paramref name="onComplete"/> runs when the position tween completes.</summary>
    public void Move(Transform? from, Transform? to, float speedMove, float speedRotate, bool withRotation, Ease easing,
        Action? onComplete)
    {
        var position = StartMove(from, to, speedMove, speedRotate, withRotation, easing);
        if (position.IsActive && onComplete != null)
            position.OnComplete(onComplete);
    }

    /// <summary>The same move as a routine that ends when the position tween completes (or is stopped).</summary>
    public IEnumerator Move(Transform? from, Transform? to, float speedMove, float speedRotate, bool withRotation, Ease easing)
    {
        var position = StartMove(from, to, speedMove, speedRotate, withRotation, easing);
        while (position.IsActive)
            yield return null;
    }

    /// <summary>Kills the current object's tweens without completing them.</summary>
    public void Stop()
    {
        if (_currTweeningObject != null)
            Tween.Kill(_currTweeningObject);
    }

    public void Pause()
    {
        if (_currTweeningObject != null)
            Tween.Pause(_currTweeningObject);
    }

    public void Resume()
    {
        if (_currTweeningObject != null)
            Tween.Play(_currTweeningObject);
    }

    private Tween StartMove(Transform? from, Transform? to, float speedMove, float speedRotate, bool withRotation, Ease easing)
    {
        if (from == null || to == null)
            return default;
        Stop();
        _currTweeningObject = from;
        if (withRotation)
            Tween.Rotate(from, to.EulerAngles, RotationDuration(from.Rotation, to.Rotation, speedRotate), easing);
        return Tween.Move(from, to.Position, MoveDuration(from.Position, to.Position, speedMove), easing);
    }

    // distance × (speed ÷ distance): the speed itself for any real distance. Nothing to travel takes no time.
    private static float MoveDuration(Vector3 from, Vector3 to, float speedMove)
    {
        var distance = Vector3.Distance(from, to);
        return distance > 0f ? distance * (speedMove / distance) : 0f;
    }

    private static float RotationDuration(Quaternion from, Quaternion to, float speedRotate)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        var angle = 2f * MathF.Acos(dot) * DegreesPerRadian;
        return angle > 0f ? angle * (speedRotate / angle) : 0f;
    }
}
