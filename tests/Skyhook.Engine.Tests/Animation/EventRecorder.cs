namespace Skyhook.Engine.Tests.Animation;

/// <summary>Receives clip events and counts them per method, as a game component would.</summary>
public sealed class EventRecorder : Behaviour
{
    public Dictionary<string, int> Counts { get; } = [];

    public List<int> Hits { get; } = [];

    public Animator? SwitchTarget { get; set; }

    public int Count(string method) => Counts.GetValueOrDefault(method);

    public void Beat() => Add(nameof(Beat));

    public void Begin() => Add(nameof(Begin));

    public void End() => Add(nameof(End));

    // Private on purpose: designers bind events to non-public handlers too.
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
