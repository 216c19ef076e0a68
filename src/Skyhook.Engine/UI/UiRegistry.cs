namespace Skyhook.Engine;

/// <summary>The living canvases and a reusable list of them in draw order.</summary>
internal static class UiRegistry
{
    internal static readonly List<Canvas> Canvases = [];
    private static readonly List<Canvas> Sorted = [];
    // A cached comparison: sorting through an IComparer makes a new delegate on every call.
    private static readonly Comparison<Canvas> Order = CompareDrawOrder;

    static UiRegistry() => StaticReset.Register(Reset);

    /// <summary>Root canvases that draw this frame, back to front. The list is reused: read it before the next call.</summary>
    internal static List<Canvas> DrawnRootCanvases()
    {
        Sorted.Clear();
        foreach (var canvas in Canvases)
        {
            if (canvas.IsDrawn && canvas.IsRoot)
                Sorted.Add(canvas);
        }
        Sorted.Sort(Order);
        return Sorted;
    }

    private static void Reset()
    {
        Canvases.Clear();
        Sorted.Clear();
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        var bySort = a.SortOrder.CompareTo(b.SortOrder);
        return bySort != 0 ? bySort : a.Order.CompareTo(b.Order);
    }
}
