namespace Skyhook.Engine;

/// <summary>
/// A moment in a clip, named for the handler it runs on the animated object's components that receive it
/// (<see cref="IAnimationEventReceiver"/>). The argument, when there is one, is handed to the receiver with the name.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string methodName, object? argument = null)
    {
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "An animation event's time must be zero or more seconds.");
        ArgumentException.ThrowIfNullOrWhiteSpace(methodName);
        Time = time;
        MethodName = methodName;
        Argument = argument;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string MethodName { get; }

    public object? Argument { get; }
}
