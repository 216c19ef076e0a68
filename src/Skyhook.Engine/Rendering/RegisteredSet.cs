namespace Skyhook.Engine;

/// <summary>Something that remembers its slot in a <see cref="RegisteredSet{T}"/>.</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}

/// <summary>An unordered list with constant-time add and remove: the last item moves into the freed slot.</summary>
internal sealed class RegisteredSet<T> where T : class, IRegistered
{
    private readonly List<T> _items = new(256);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (item.RegistryIndex >= 0)
            return;
        item.RegistryIndex = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        var index = item.RegistryIndex;
        if (index < 0 || index >= _items.Count || !ReferenceEquals(_items[index], item))
            return;
        var last = _items[^1];
        _items[index] = last;
        last.RegistryIndex = index;
        _items.RemoveAt(_items.Count - 1);
        item.RegistryIndex = -1;
    }

    public void Clear()
    {
        foreach (var item in _items)
            item.RegistryIndex = -1;
        _items.Clear();
    }
}
