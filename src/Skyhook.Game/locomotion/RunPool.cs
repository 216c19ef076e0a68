namespace Sources;

/// <summary>
/// The reusable runs of one routine: a run that has ended is handed out again, and a new one is made only when
/// every run made so far is still going (a run may outlast the moment that started it).
/// </summary>
internal sealed class RunPool<T>(Func<T> make)
    where T : class, IReusableRun
{
    private readonly List<T> _runs = [make()];

    public T Free()
    {
        foreach (var run in _runs)
        {
            if (!run.Running)
                return run;
        }
        var added = make();
        _runs.Add(added);
        return added;
    }
}
