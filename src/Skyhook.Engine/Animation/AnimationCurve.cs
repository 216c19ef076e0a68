namespace Skyhook.Engine;

/// <summary>
/// A value over time through keys, cubic Hermite between neighbours using the keys' tangents. Before the first
/// key and after the last the curve follows <see cref="PreWrapMode"/> and <see cref="PostWrapMode"/>. An empty
/// curve is 0 everywhere and a single key is constant. An infinite tangent makes a step: the segment holds its
/// start value until the next key.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = [];

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys)
        {
            if (AddKey(key) < 0)
                throw new ArgumentException($"Two keys share the time {key.Time}.", nameof(keys));
        }
    }

    public WrapMode PreWrapMode { get; set; } = WrapMode.Clamp;

    public WrapMode PostWrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Count;

    public Keyframe this[int index] => _keys[index];

    /// <summary>A straight line from (t0, v0) to (t1, v1); equal times give a constant v1.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        if (t0 == t1)
            return new AnimationCurve(new Keyframe(t0, v1));
        var slope = (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending with zero slope; equal times give a constant v1.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        t0 == t1 ? new AnimationCurve(new Keyframe(t0, v1)) : new AnimationCurve(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The same value from t0 to t1.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        t0 == t1 ? new AnimationCurve(new Keyframe(t0, value)) : new AnimationCurve(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>Inserts the key in time order and returns its index, or -1 when a key already has that time.</summary>
    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time))
            throw new ArgumentException($"A key's time must be finite, not {key.Time}.", nameof(key));
        var index = FindInsertion(key.Time);
        if (index < _keys.Count && _keys[index].Time == key.Time)
            return -1;
        _keys.Insert(index, key);
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
            return 0f;
        var first = _keys[0];
        var last = _keys[^1];
        if (_keys.Count == 1 || float.IsNaN(time))
            return first.Value;
        if (time < first.Time)
            time = Wrap(time, first.Time, last.Time, PreWrapMode);
        else if (time > last.Time)
            time = Wrap(time, first.Time, last.Time, PostWrapMode);

        var next = Math.Clamp(FindInsertion(time), 1, _keys.Count - 1);
        return Interpolate(_keys[next - 1], _keys[next], time);
    }

    private static float Wrap(float time, float start, float end, WrapMode mode) => mode switch
    {
        WrapMode.Loop => start + MathX.Repeat(time - start, end - start),
        WrapMode.PingPong => start + MathX.PingPong(time - start, end - start),
        _ => Math.Clamp(time, start, end),
    };

    private static float Interpolate(Keyframe from, Keyframe to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return time >= to.Time ? to.Value : from.Value;
        var span = to.Time - from.Time;
        var s = Math.Clamp((time - from.Time) / span, 0f, 1f);
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * from.Value
            + (s3 - 2f * s2 + s) * span * from.OutTangent
            + (-2f * s3 + 3f * s2) * to.Value
            + (s3 - s2) * span * to.InTangent;
    }

    /// <summary>The index of the first key later than or at <paramref name="time"/>.</summary>
    private int FindInsertion(float time)
    {
        int low = 0, high = _keys.Count;
        while (low < high)
        {
            var middle = (low + high) >> 1;
            if (_keys[middle].Time < time)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
