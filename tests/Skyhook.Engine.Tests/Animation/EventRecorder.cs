/*
 * Stands in for a game component on an animated object. ReceiverFor turns an event's name and
 * argument into the action to run, and that action adds to Counts through Add, which the tests
 * read back with Count.
 */
namespace Skyhook.Engine.Tests.Animation;

/// <summary>Receives clip events and counts them per method, as a game component would.</summary>
public sealed class EventRecorder : Behaviour, IAnimationEventReceiver
{
    public Dictionary<string, int> Counts { get; } = [];

    public List<int> Hits { get; } = [];

    public Animator? SwitchTarget { get; set; }

    /// <summary>
    /// A method that never ran has no entry and counts as 0, which Add also relies on for the first
    /// call.
    /// </summary>
    public int Count(string method) => Counts.GetValueOrDefault(method);

    public void Beat() => Add(nameof(Beat));

    public void Begin() => Add(nameof(Begin));

    public void End() => Add(nameof(End));

    /// <summary>
    /// Null means this component does not take the event. The int is captured in the returned
    /// action, so 7 and 3 give separate actions.
    /// </summary>
    public Action? ReceiverFor(string methodName, object? argument) => (methodName, argument) switch
    {
        (nameof(Beat), null) => Beat,
        (nameof(Begin), null) => Begin,
        (nameof(End), null) => End,
        (nameof(SwitchAway), null) => SwitchAway,
        (nameof(Hit), int strength) => () => Hit(strength),
        _ => null,
    };

    private void Hit(int strength)
    {
        Add(nameof(Hit));
        Hits.Add(strength);
    }

    public void SwitchAway()
    {
        Add(nameof(SwitchAway));
        SwitchTarget?.Play("Other");
    }

    private void Add(string method) => Counts[method] = Count(method) + 1;
}
