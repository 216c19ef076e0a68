namespace Sources;

/// <summary>
/// A protocol's listeners of one kind, in subscription order. A send walks the snapshot that was current when
/// it began, so listeners added or removed meanwhile take effect from the next send, and a send inside a send
/// walks the list as it is by then. While no send walks the current snapshot, adds and removes edit it in place;
/// an edit during a send first moves the list to a spare snapshot, and the walked one becomes spare again when
/// its last send ends. Once the spares have grown to the game's largest lists, nothing here allocates.
/// </summary>
internal sealed class ListenerList<T>
    where T : class
{
    private readonly Stack<ListenerBuffer<T>> _spares = new();
    private ListenerBuffer<T> _current = new();

    /// <summary>The snapshot to walk; pair every call with <see cref="EndSend"/>, also when a listener throws.</summary>
    public ListenerBuffer<T> BeginSend()
    {
        var snapshot = _current;
        snapshot.Senders++;
        return snapshot;
    }

    public void EndSend(ListenerBuffer<T> snapshot)
    {
        snapshot.Senders--;
        if (snapshot.Senders == 0 && snapshot != _current)
            Recycle(snapshot);
    }

    public void Add(T listener) => Writable().Append(listener);

    /// <summary>Removes the listener's first occurrence, if it is there.</summary>
    public void RemoveFirst(T listener) => RemoveAt(IndexOf(listener));

    /// <summary>Removes the listener's last occurrence, if it is there.</summary>
    public void RemoveLast(T listener) => RemoveAt(LastIndexOf(listener));

    public void Clear()
    {
        if (_current.Senders == 0)
            _current.Empty();
        else
            _current = Spare();
    }

    private void RemoveAt(int index)
    {
        if (index >= 0)
            Writable().RemoveAt(index);
    }

    private int IndexOf(T listener)
    {
        var items = _current.Items;
        for (var i = 0; i < _current.Count; i++)
        {
            if (items[i].Equals(listener))
                return i;
        }
        return -1;
    }

    private int LastIndexOf(T listener)
    {
        var items = _current.Items;
        for (var i = _current.Count - 1; i >= 0; i--)
        {
            if (items[i].Equals(listener))
                return i;
        }
        return -1;
    }

    /// <summary>The current snapshot, moved to a spare copy first when a send is walking it.</summary>
    private ListenerBuffer<T> Writable()
    {
        if (_current.Senders > 0)
        {
            var copy = Spare();
            copy.CopyFrom(_current);
            _current = copy;
        }
        return _current;
    }

    private ListenerBuffer<T> Spare() => _spares.Count > 0 ? _spares.Pop() : new ListenerBuffer<T>();

    private void Recycle(ListenerBuffer<T> snapshot)
    {
        snapshot.Empty();
        _spares.Push(snapshot);
    }
}
