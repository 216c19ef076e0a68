using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A weighted random choice: each item owns a run of choice values as wide as its chance, in the order added,
/// so <see cref="ChoiceRandom"/> picks it with probability chance / <see cref="Total"/>.
/// </summary>
public sealed class Chooser<T>
{
    private readonly List<T> _items = [];
    private readonly List<int> _chances = [];

    public int Total { get; private set; }

    public void Clear()
    {
        _items.Clear();
        _chances.Clear();
        Total = 0;
    }

    /// <summary>Adds an item with its chance; a chance of 0 is ignored.</summary>
    public void Add(T item, int chance)
    {
        if (chance == 0)
            return;
        _items.Add(item);
        _chances.Add(chance);
        Total += chance;
    }

    public void Add(Chooser<T> other)
    {
        _items.AddRange(other._items);
        _chances.AddRange(other._chances);
        Total += other.Total;
    }

    /// <summary>The item whose run holds <paramref name="choice"/>; out of [0, Total) it logs an error and gives none.</summary>
    public T? Choice(int choice)
    {
        if (choice < 0 || choice >= Total)
        {
            Log.Error("Choice index out of range. Choice: " + choice + " Total:" + Total);
            return default;
        }
        for (var i = 0; i < _chances.Count; i++)
        {
            if (choice < _chances[i])
                return _items[i];
            choice -= _chances[i];
        }
        // Only negative chances can run the walk past its end.
        return _items[0];
    }

    public T? ChoiceRandom() => Choice(Rand.Range(0, Total));
}
