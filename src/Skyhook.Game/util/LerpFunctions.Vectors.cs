/*
 * Moves or scales an object over a duration, one step per resume of the routine. Apart from
 * MovementFolliwingTransform, the starters only choose the driven vector, the easing and an
 * optional delay, then hand over to Blend. Blend waits, reads the start through Read, then
 * repeatedly advances the progress and stores the blended vector through Write.
 */
using System.Collections;
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class LerpFunctions
{
    public static IEnumerator Movement(Transform transform, Vector3 to, float time) =>
        Blend(transform, VectorTarget.Position, to, time, null, eased: true);

    public static IEnumerator MovementWithDelay(Transform transform, Vector3 to, float time, float delayTime) =>
        Blend(transform, VectorTarget.Position, to, time, delayTime, eased: true);

    public static IEnumerator LinearMovement(Transform transform, Vector3 to, float time) =>
        Blend(transform, VectorTarget.Position, to, time, null, eased: false);

    public static IEnumerator LinearMovementWithDelay(Transform transform, Vector3 to, float time, float delayTime) =>
        Blend(transform, VectorTarget.Position, to, time, delayTime, eased: false);

    public static IEnumerator LocalMovement(Transform transform, Vector3 to, float time) =>
        Blend(transform, VectorTarget.LocalPosition, to, time, null, eased: true);

    public static IEnumerator LocalMovementWithDelay(Transform transform, Vector3 to, float time, float delayTime) =>
        Blend(transform, VectorTarget.LocalPosition, to, time, delayTime, eased: true);

    public static IEnumerator LocalLinearMovement(Transform transform, Vector3 to, float time) =>
        Blend(transform, VectorTarget.LocalPosition, to, time, null, eased: false);

    public static IEnumerator LocalLinearMovementWithDelay(Transform transform, Vector3 to, float time, float delayTime) =>
        Blend(transform, VectorTarget.LocalPosition, to, time, delayTime, eased: false);

    public static IEnumerator LocalScale(Transform transform, Vector3 to, float time) =>
        Blend(transform, VectorTarget.LocalScale, to, time, null, eased: true);

    public static IEnumerator LocalScaleWithDelay(Transform transform, Vector3 to, float time, float delayTime) =>
        Blend(transform, VectorTarget.LocalScale, to, time, delayTime, eased: true);

    /// <summary>
    /// Ignores <paramref name="to"/>: each step blends from the start position towards the object's own current
    /// position, so an object that nothing else moves stays put. Kept with its eased timing for callers that use it.
    /// </summary>
    public static IEnumerator MovementFolliwingTransform(Transform transform, Vector3 to, float time)
    {
        _ = to;
        var r = 0f;
        var rate = 1f / time;
        var start = transform.Position;
        while (r < 1f && transform.IsAlive)
        {
            r = Advance(r, rate);
            // At half time the eased factor is 0.5, so an object that something else has carried
            // 10 units from the start is pulled back to 5; at the end the factor is 1 and its
            // position is kept.
            transform.Position = Vector3.Lerp(start, transform.Position, Eased(r));
            yield return null;
        }
    }

    private static IEnumerator Blend(Transform transform, VectorTarget target, Vector3 to, float time, float? delayTime, bool eased)
    {
        if (delayTime is { } delay)
            yield return new WaitForSeconds(delay);
        var r = 0f;
        var rate = 1f / time;
        // Read only after the wait, so a change made during the delay becomes part of the start
        // instead of causing a jump.
        var start = Read(transform, target);
        // The step that brings progress to 1 or beyond is the last, so a zero duration takes a
        // single write.
        while (r < 1f && transform.IsAlive)
        {
            r = Advance(r, rate);
            // A quarter of the way through, linear gives 0.25 but eased about 0.066 (0.25 to 0.156
            // to 0.066); both give 0.5 at half time.
            var s = eased ? Eased(r) : Linear(r);
            // Computed from the fixed start, not the current value, so rounding does not build up
            // and changes made elsewhere between steps are overwritten.
            Write(transform, target, start + (to - start) * s);
            yield return null;
        }
    }
}
