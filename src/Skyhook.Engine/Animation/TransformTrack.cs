using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Drives one property of one transform in the animated hierarchy through keyed values. <see cref="Path"/> names a
/// descendant of the animator's object ("Arm" or "Body/Arm"); an empty path is the object itself. Before the first
/// key and after the last the end value holds.
/// </summary>
public sealed class TransformTrack
{
    private readonly List<TrackKey> _keys = [];

    public TransformTrack(string path, TrackProperty property, TrackInterpolation interpolation = TrackInterpolation.Linear)
    {
        ArgumentNullException.ThrowIfNull(path);
        Path = path;
        Property = property;
        Interpolation = interpolation;
    }

    public string Path { get; }

    public TrackProperty Property { get; }

    public TrackInterpolation Interpolation { get; }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<TrackKey> Keys => _keys;

    /// <summary>Adds a key in time order; a key at a time already keyed replaces it.</summary>
    public TransformTrack Key(float time, Vector3 value)
    {
        if (!float.IsFinite(time))
            throw new ArgumentOutOfRangeException(nameof(time), time, "A track key's time must be finite.");
        var index = 0;
        while (index < _keys.Count && _keys[index].Time < time)
            index++;
        if (index < _keys.Count && _keys[index].Time == time)
            _keys[index] = new TrackKey(time, value);
        else
            _keys.Insert(index, new TrackKey(time, value));
        return this;
    }

    public TransformTrack Key(float time, float x, float y, float z) => Key(time, new Vector3(x, y, z));

    public Vector3 Evaluate(float time)
    {
        if (_keys.Count == 0)
            return Vector3.Zero;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;
        var next = 1;
        while (_keys[next].Time < time)
            next++;
        var from = _keys[next - 1];
        var to = _keys[next];
        var s = (time - from.Time) / (to.Time - from.Time);
        if (Interpolation == TrackInterpolation.Smooth)
            s = s * s * (3f - 2f * s);
        return Vector3.Lerp(from.Value, to.Value, s);
    }

    internal void Apply(Transform target, float time) => Write(target, Property, Evaluate(time));

    /// <summary>The part of <paramref name="target"/> that a track of <paramref name="property"/> drives.</summary>
    internal static Vector3 Read(Transform target, TrackProperty property) => property switch
    {
        TrackProperty.LocalPosition => target.LocalPosition,
        TrackProperty.LocalEulerAngles => target.LocalEulerAngles,
        _ => target.LocalScale,
    };

    internal static void Write(Transform target, TrackProperty property, Vector3 value)
    {
        switch (property)
        {
            case TrackProperty.LocalPosition:
                target.LocalPosition = value;
                break;
            case TrackProperty.LocalEulerAngles:
                target.LocalEulerAngles = value;
                break;
            default:
                target.LocalScale = value;
                break;
        }
    }
}
