namespace Skyhook.Engine;

/// <summary>
/// What drawing between physics steps needs: the transforms the last step moved, each with its local poses from the
/// last two steps (see <see cref="Transform.DrawnPosition"/>), and how far the frame has come past the last step.
/// The poses are kept here, in flat arrays reused from step to step, rather than on every transform.
/// </summary>
public static class StepInterpolation
{
    private const int StartCapacity = 256;

    private static Transform[] _moving = new Transform[StartCapacity];
    private static TransformPose[] _from = new TransformPose[StartCapacity];
    private static TransformPose[] _to = new TransformPose[StartCapacity];
    private static int _count;

    static StepInterpolation() => StaticReset.Register(Reset);

    /// <summary>
    /// The frame's time beyond the last physics step, as a share of the step time (0 up to 1): the leftover of the
    /// frame loop's accumulator over <see cref="Time.FixedDeltaTime"/>.
    /// </summary>
    public static float Fraction { get; private set; } = 1f;

    internal static ref readonly TransformPose From(int slot) => ref _from[slot];

    internal static ref readonly TransformPose To(int slot) => ref _to[slot];

    internal static void SetFraction(float leftover) => Fraction = Math.Clamp(leftover / Time.FixedDeltaTime, 0f, 1f);

    /// <summary>The transform moves in this step, starting from <paramref name="from"/>.</summary>
    internal static void Begin(Transform transform, in TransformPose from) => _from[SlotOf(transform)] = from;

    /// <summary>The transform is drawn moving from one pose to the other, as if the last step had moved it.</summary>
    internal static void Carry(Transform transform, in TransformPose from, in TransformPose to)
    {
        var slot = SlotOf(transform);
        _from[slot] = from;
        _to[slot] = to;
    }

    /// <summary>The transform is drawn where it is.</summary>
    internal static void Stop(Transform transform)
    {
        var slot = transform.MotionSlot;
        if (slot < 0)
            return;
        var last = --_count;
        if (slot != last)
        {
            _moving[slot] = _moving[last];
            _from[slot] = _from[last];
            _to[slot] = _to[last];
            _moving[slot].MotionSlot = slot;
        }
        _moving[last] = null!;
        transform.MotionSlot = -1;
    }

    /// <summary>After a step: each transform it moved notes its new pose; those it left where they were are drawn there.</summary>
    internal static void EndStep()
    {
        var step = Time.PhysicsStepCount;
        for (var i = _count - 1; i >= 0; i--)
        {
            var transform = _moving[i];
            if (transform.MovedInStep(step))
            {
                _to[i] = transform.LocalPose;
                if (_to[i] != _from[i])
                    continue;
            }
            // The last slot moves into this one; it has been seen already.
            Stop(transform);
        }
    }

    private static int SlotOf(Transform transform)
    {
        if (transform.MotionSlot >= 0)
            return transform.MotionSlot;
        if (_count == _moving.Length)
        {
            Array.Resize(ref _moving, _count * 2);
            Array.Resize(ref _from, _count * 2);
            Array.Resize(ref _to, _count * 2);
        }
        _moving[_count] = transform;
        transform.MotionSlot = _count;
        return _count++;
    }

    private static void Reset()
    {
        for (var i = 0; i < _count; i++)
            _moving[i].MotionSlot = -1;
        Array.Clear(_moving, 0, _count);
        _count = 0;
        Fraction = 1f;
    }
}
