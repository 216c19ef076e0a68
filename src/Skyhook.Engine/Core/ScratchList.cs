namespace Skyhook.Engine;

/// <summary>
/// Reusable snapshot lists for walks that callbacks may change (activation, tear-down): rent one filled with a
/// copy, walk it, give it back. Nested walks each rent their own, so a warm frame allocates nothing.
/// </summary>
internal static class ScratchList<T>
{
    private static readonly Stack<List<T>> Free = new();

    internal static List<T> Rent(List<T> source)
    {
        var list = Free.Count > 0 ? Free.Pop() : [];
        list.AddRange(source);
        return list;
    }

    internal static void Return(List<T> list)
    {
        list.Clear();
        Free.Push(list);
    }
}
