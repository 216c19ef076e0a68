/*
 * Turns an object by Euler angles over a duration, one step per resume of the routine. The plain
 * starters only pick world or local angles and an optional delay, then hand over to Turn; the two
 * that take an accuracy run loops of their own with other end conditions. Each loop grows a
 * progress value through Advance, clamps it with Linear and computes the angles from the stored
 * start.
 */
using System.Collections;
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class LerpFunctions
{
    /// <summary>World Euler angles, each axis the short way.</summary>
    public static IEnumerator RotationEuler(Transform objectToRotate, Vector3 targetRotate, float time) =>
        Turn(objectToRotate, targetRotate, time, null, local: false);

    public static IEnumerator RotationEulerWithDelay(Transform objectToRotate, Vector3 targetRotate, float time, float delayTime) =>
        Turn(objectToRotate, targetRotate, time, delayTime, local: false);

    public static IEnumerator RotationLocalEuler(Transform objectToRotate, Vector3 targetRotate, float time) =>
        Turn(objectToRotate, targetRotate, time, null, local: true);

    /// <summary>
    /// World Euler angles blended without wrapping (350 to 10 turns back 340 degrees); ends at 99.9 % of the way.
    /// <paramref name="accuracy"/> is not used.
    /// </summary>
    public static IEnumerator RotationEulerAngle(Transform objectToRotate, Vector3 targetRotate, float time, float accuracy)
    {
        _ = accuracy;
        var r = 0f;
        var rate = 1f / time;
        var start = objectToRotate.EulerAngles;
        // A step that lands between 0.999 and 1 is the last and stops just short of the goal; one
        // that overshoots is clamped onto it.
        while (objectToRotate.IsAlive && r <= 0.999f)
        {
            r = Advance(r, rate);
            objectToRotate.EulerAngles = start + (targetRotate - start) * Linear(r);
            yield return null;
        }
    }

    /// <summary>After the delay, the short way, until the angles are within <paramref name="accuracy"/> of the goal or 99.9 % of the time.</summary>
    public static IEnumerator RotationEulerWithDelay(Transform objectToRotate, Vector3 targetRotate, float time, float delayTime,
        float accuracy)
    {
        yield return new WaitForSeconds(delayTime);
        var r = 0f;
        var rate = 1f / time;
        var start = objectToRotate.EulerAngles;
        // Tested before each step, so an object already within the accuracy after the delay is not
        // turned.
        while (objectToRotate.IsAlive && Vector3.Distance(objectToRotate.EulerAngles, targetRotate) > accuracy && r <= 0.999f)
        {
            r = Advance(r, rate);
            objectToRotate.EulerAngles = AngleBlend(start, targetRotate, Linear(r));
            yield return null;
        }
    }

    private static IEnumerator Turn(Transform objectToRotate, Vector3 targetRotate, float time, float? delayTime, bool local)
    {
        if (delayTime is { } delay)
            yield return new WaitForSeconds(delay);
        var r = 0f;
        var rate = 1f / time;
        var start = local ? objectToRotate.LocalEulerAngles : objectToRotate.EulerAngles;
        // Progress of exactly 1 still passes, so the goal is written again on the next step; only
        // an overshoot ends the loop.
        while (objectToRotate.IsAlive && r <= 1f)
        {
            r = Advance(r, rate);
            // From 350 to 10 the wrapped difference is 20: halfway gives 360 and the end 370, the
            // same heading as 10.
            var angles = AngleBlend(start, targetRotate, Linear(r));
            if (local)
                objectToRotate.LocalEulerAngles = angles;
            else
                objectToRotate.EulerAngles = angles;
            yield return null;
        }
    }
}
