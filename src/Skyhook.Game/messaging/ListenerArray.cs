namespace Sources;

/// <summary>Copy-on-write edits of a listener array; the array passed in is never changed.</summary>
internal static class ListenerArray
{
    public static T[] Append<T>(T[]? list, T listener)
    {
        if (list is null)
            return [listener];

        var grown = new T[list.Length + 1];
        Array.Copy(list, grown, list.Length);
        grown[^1] = listener;
        return grown;
    }

    /// <summary>Removes the occurrence at <paramref name="index"/>; a negative index leaves the list as it is.</summary>
    public static T[] RemoveAt<T>(T[] list, int index)
    {
        if (index < 0)
            return list;

        var shrunk = new T[list.Length - 1];
        Array.Copy(list, shrunk, index);
        Array.Copy(list, index + 1, shrunk, index, list.Length - index - 1);
        return shrunk;
    }
}
