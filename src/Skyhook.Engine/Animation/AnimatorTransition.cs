namespace Skyhook.Engine;

/// <summary>
/// A switch from one state (or from any state when <see cref="From"/> is null) to another, taken when every condition
/// holds and, with an exit time, once the state has played that far (normalised: 1 is one full pass). Triggers it
/// tests are consumed when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string? from, string to, AnimatorCondition[] conditions, float? exitTime)
    {
        From = from;
        To = to;
        Conditions = conditions;
        ExitTime = exitTime;
    }

    public string? From { get; }

    public string To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    public float? ExitTime { get; }
}
