namespace Sources;

/// <summary>
/// One snapshot of a listener list: the listeners in order and how many sends are walking it right now.
/// Only its <see cref="ListenerList{T}"/> edits it, and only while no send walks it.
/// </summary>
internal sealed class ListenerBuffer<T>
    where T : class
{
    private const int FirstCapacity = 4;

    public T[] Items { get; private set; } = new T[FirstCapacity];

    public int Count { get; private set; }

    /// <summary>Sends walking this snapshot; nested sends on the same list count once each.</summary>
    public int Senders { get; set; }

    public void Append(T listener)
    {
        if (Count == Items.Length)
            Grow(Count + 1);
        Items[Count++] = listener;
    }

    public void RemoveAt(int index)
    {
        Count--;
        Array.Copy(Items, index + 1, Items, index, Count - index);
        Items[Count] = null!;
    }

    /// <summary>Becomes a copy of <paramref name="source"/>'s listeners.</summary>
    public void CopyFrom(ListenerBuffer<T> source)
    {
        if (Items.Length < source.Count)
            Grow(source.Count);
        Array.Copy(source.Items, Items, source.Count);
        Count = source.Count;
    }

    /// <summary>Lets go of every listener; the capacity stays for the next use.</summary>
    public void Empty()
    {
        Array.Clear(Items, 0, Count);
        Count = 0;
    }

    private void Grow(int needed)
    {
        var grown = new T[Math.Max(needed, Items.Length * 2)];
        Array.Copy(Items, grown, Count);
        Items = grown;
    }
}
