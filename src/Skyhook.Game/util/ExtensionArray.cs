namespace Sources;

/// <summary>Helpers on lists and arrays, called as plain static methods.</summary>
public static class ExtensionArray
{
    /// <summary>A shallow copy.</summary>
    public static List<T> Clone<T>(IList<T> list) => [.. list];

    /// <summary>The first index whose element equals <paramref name="obj"/> by the element's own equality, or −1.</summary>
    public static int IndexOf<T>(T[] array, T obj)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < array.Length; i++)
        {
            if (comparer.Equals(array[i], obj))
                return i;
        }
        return -1;
    }
}
