namespace Skyhook.Engine;

/// <summary>
/// A component that answers a clip's events by name. The animator asks each component of the animated object once,
/// when a clip is first played there, and keeps the answers as ready delegates: a handler is named in code, so a
/// release build that trims unused code keeps every handler and nothing is looked up by reflection.
/// </summary>
public interface IAnimationEventReceiver
{
    /// <summary>
    /// The handler of the event <paramref name="methodName"/> given <paramref name="argument"/> (null for an event
    /// without one), or null when this component does not receive that event with such an argument.
    /// </summary>
    Action? ReceiverFor(string methodName, object? argument);
}
