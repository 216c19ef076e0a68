using System.Collections;
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class LerpFunctions
{
    /// <summary>Waits <paramref name="time"/> seconds, then deactivates the object if it still exists.</summary>
    public static IEnumerator Deactivate(SceneObject g, float time)
    {
        yield return new WaitForSeconds(time);
        if (g.IsAlive)
            g.SetActive(false);
    }

    public static IEnumerator Activate(SceneObject g, float time)
    {
        yield return new WaitForSeconds(time);
        if (g.IsAlive)
            g.SetActive(true);
    }

    /// <summary>Waits, then switches the object's animator; the object must outlive the wait.</summary>
    public static IEnumerator WorkingAnimator(SceneObject t, float time, bool status)
    {
        yield return new WaitForSeconds(time);
        var animator = t.GetComponent<Animator>()
            ?? throw new InvalidOperationException($"'{t.Name}' has no animator to switch");
        animator.Enabled = status;
    }

    public static IEnumerator ChangeRbDragWithDelay(float delayTime, RigidBody rb, float to, float time)
    {
        yield return new WaitForSeconds(delayTime);
        var r = 0f;
        var rate = 1f / time;
        var start = rb.Drag;
        while (r < 1f && rb.IsAlive)
        {
            r = Advance(r, rate);
            rb.Drag = start + (to - start) * Linear(r);
            yield return null;
        }
    }

    public static IEnumerator ImageSmoothFiller(Image img, float to, float time)
    {
        var r = 0f;
        var rate = 1f / time;
        var start = img.FillAmount;
        do
        {
            if (!img.IsAlive)
                yield break;
            r = Advance(r, rate);
            img.FillAmount = start + (to - start) * Eased(r);
            yield return null;
        }
        while (r < 1f);
    }

    /// <summary>Drives only the alpha: the colour channels are read afresh each step and kept.</summary>
    public static IEnumerator ImageSmoothAlpha(Image img, float to, float time)
    {
        var r = 0f;
        var rate = 1f / time;
        var start = img.Color.A;
        while (r < 1f && img.IsAlive)
        {
            r = Advance(r, rate);
            img.Color = img.Color.WithAlpha(start + (to - start) * Eased(r));
            yield return null;
        }
    }

    /// <summary>
    /// Keeps the looker facing the target for <paramref name="time"/> seconds; with <paramref name="onlyY"/> it only
    /// turns about the vertical, 2 % of the remaining way each frame. Both must outlive the routine.
    /// </summary>
    public static IEnumerator LookAtObjectForWhile(Transform looker, Transform target, float time, bool onlyY)
    {
        var r = 0f;
        var rate = 1f / time;
        do
        {
            r = Advance(r, rate);
            if (onlyY)
            {
                var y0 = looker.EulerAngles.Y;
                looker.LookAt(target.Position, Vector3.UnitY);
                var y1 = looker.EulerAngles.Y;
                looker.EulerAngles = new Vector3(0f, AngleBlend(y0, y1, 0.02f), 0f);
            }
            else
            {
                looker.LookAt(target.Position, Vector3.UnitY);
            }
            yield return null;
        }
        while (r < 1f);
    }

    /// <summary>Eases an orthographic camera's size from <paramref name="from"/> to <paramref name="to"/>; the camera must outlive it.</summary>
    public static IEnumerator ChangeOrthoCameraSize(Camera c, float from, float to, float time)
    {
        var r = 0f;
        var rate = 1f / time;
        do
        {
            r = Advance(r, rate);
            c.OrthographicSize = from + (to - from) * Eased(r);
            yield return null;
        }
        while (r < 1f);
    }
}
