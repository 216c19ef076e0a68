using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Helpers on lists and arrays: random picks, removal from either end, shuffling, swapping, copying and
/// search. Called as plain static methods (not extensions) so that they never shadow LINQ's throwing
/// <c>First</c> and <c>Last</c>. An empty list gives the empty value of the element type.
/// </summary>
public static class ExtensionArray
{
    /// <summary>A random index in [0, count), or −1 for an empty list.</summary>
    public static int GetRandomIndex<T>(IList<T> list) => list.Count == 0 ? -1 : Rand.Range(0, list.Count);

    public static T? GetRandom<T>(IList<T> list) => list.Count == 0 ? default : list[Rand.Range(0, list.Count)];

    /// <summary>Removes and returns the element at a random index.</summary>
    public static T? PickRandom<T>(IList<T> list) => list.Count == 0 ? default : Pick(list, Rand.Range(0, list.Count));

    /// <summary>Removes <paramref name="count"/> elements from <paramref name="index"/> on and returns them in order.</summary>
    public static T[] PickRange<T>(IList<T> list, int index, int count)
    {
        var picked = new T[count];
        for (var i = 0; i < count; i++)
            picked[i] = list[index + i];
        for (var i = 0; i < count; i++)
            list.RemoveAt(index);
        return picked;
    }

    public static T? First<T>(IList<T> list) => list.Count == 0 ? default : list[0];

    public static T? Last<T>(IList<T> list) => list.Count == 0 ? default : list[^1];

    public static T? PickFirst<T>(IList<T> list) => list.Count == 0 ? default : Pick(list, 0);

    public static T? PickLast<T>(IList<T> list) => list.Count == 0 ? default : Pick(list, list.Count - 1);

    /// <summary>Removes and returns the element at index; the empty value, list unchanged, when index ≥ count.</summary>
    public static T? Pick<T>(IList<T> list, int index)
    {
        if (index >= list.Count)
            return default;
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>A shallow copy.</summary>
    public static List<T> Clone<T>(IList<T> list) => [.. list];

    /// <summary>A shallow copy.</summary>
    public static T[] Clone<T>(T[] array) => (T[])array.Clone();

    /// <summary>Fisher–Yates from the end, in place.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = Rand.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>Swaps two elements when the indices differ and both are in range; otherwise does nothing.</summary>
    public static void SwitchPlaces<T>(IList<T> list, int indexOne, int indexTwo)
    {
        if (indexOne == indexTwo || (uint)indexOne >= (uint)list.Count || (uint)indexTwo >= (uint)list.Count)
            return;
        (list[indexOne], list[indexTwo]) = (list[indexTwo], list[indexOne]);
    }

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
