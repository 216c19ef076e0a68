using System.Collections.Concurrent;

namespace Skyhook.Game.Tests.Isolation;

/// <summary>
/// The isolates tests run in, at most one test in each at a time; a test waits for a free one. Isolates are made as
/// they are first needed and kept for the run, the last one given back handed out first, since its code is compiled.
/// </summary>
internal sealed class IsolatePool(int size)
{
    private readonly SemaphoreSlim _free = new(size, size);
    private readonly ConcurrentStack<Isolate> _idle = new();
    private int _made;

    public async Task<Isolate> RentAsync()
    {
        await _free.WaitAsync().ConfigureAwait(false);
        return _idle.TryPop(out var isolate) ? isolate : new Isolate(Interlocked.Increment(ref _made));
    }

    public void Return(Isolate isolate)
    {
        _idle.Push(isolate);
        _free.Release();
    }
}
