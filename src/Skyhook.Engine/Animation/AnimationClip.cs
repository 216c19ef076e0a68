namespace Skyhook.Engine;

/// <summary>
/// A named piece of animation: how long it runs, whether it loops, the transform tracks it drives and the events it
/// raises. Clips are shared data; animators and clip players keep their own play position.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = [];
    private readonly List<TransformTrack> _tracks = [];

    public AnimationClip(string name, float length, bool looping = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!float.IsFinite(length) || length < 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length of zero or more seconds.");
        Name = name;
        Length = length;
        Looping = looping;
    }

    public string Name { get; }

    /// <summary>Seconds one pass takes.</summary>
    public float Length { get; }

    public bool Looping { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public IReadOnlyList<TransformTrack> Tracks => _tracks;

    /// <summary>Adds an event for the receivers of <paramref name="methodName"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string methodName, object? argument = null)
    {
        if (time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{methodName}' lies past the end of clip '{Name}' ({Length} s).");
        var animationEvent = new AnimationEvent(time, methodName, argument);
        var index = 0;
        while (index < _events.Count && _events[index].Time <= time)
            index++;
        _events.Insert(index, animationEvent);
        return this;
    }

    /// <summary>Adds a track and returns it so its keys can be written.</summary>
    public TransformTrack AddTrack(string path, TrackProperty property, TrackInterpolation interpolation = TrackInterpolation.Linear)
    {
        var track = new TransformTrack(path, property, interpolation);
        _tracks.Add(track);
        return track;
    }
}
