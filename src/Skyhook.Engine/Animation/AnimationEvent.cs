namespace Skyhook.Engine;

/// <summary>
/// A moment in a clip that calls a method by name on the animated object's components. The argument, when
/// there is one, is passed to a receiver that takes one parameter of its type.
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
