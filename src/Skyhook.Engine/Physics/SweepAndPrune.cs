using System.Runtime.InteropServices;

namespace Skyhook.Engine;

/// <summary>
/// Finds the boxes that overlap. The boxes are kept sorted by their start on z, the axis the row of buildings
/// runs along, so each box only meets the few that start before it ends. The order of the last call is kept and
/// repaired by insertion sort, which is nearly free when little moved; buffers are reused, so a call allocates
/// nothing once they have grown.
/// </summary>
internal sealed class SweepAndPrune
{
    private Entry[] _entries = [];
    private int _count;

    public void Clear() => _count = 0;

    public void FindPairs(ReadOnlySpan<Bounds> bounds, List<IndexPair> pairs)
    {
        pairs.Clear();
        if (bounds.Length != _count)
            Rebuild(bounds);
        else
            Refresh(bounds);
        var entries = _entries.AsSpan(0, _count);
        for (var i = 0; i < entries.Length; i++)
        {
            var first = entries[i].Index;
            ref readonly var box = ref bounds[first];
            var end = box.Max.Z;
            for (var j = i + 1; j < entries.Length && entries[j].MinZ <= end; j++)
            {
                var second = entries[j].Index;
                ref readonly var other = ref bounds[second];
                if (box.Min.X <= other.Max.X && box.Max.X >= other.Min.X && box.Min.Y <= other.Max.Y && box.Max.Y >= other.Min.Y)
                    pairs.Add(IndexPair.Of(first, second));
            }
        }
    }

    /// <summary>Every pair tested against every other: the reference the sweep must agree with.</summary>
    public static void FindPairsBruteForce(ReadOnlySpan<Bounds> bounds, List<IndexPair> pairs)
    {
        pairs.Clear();
        for (var i = 0; i < bounds.Length; i++)
        {
            for (var j = i + 1; j < bounds.Length; j++)
            {
                if (bounds[i].Intersects(bounds[j]))
                    pairs.Add(new IndexPair(i, j));
            }
        }
    }

    private void Rebuild(ReadOnlySpan<Bounds> bounds)
    {
        if (_entries.Length < bounds.Length)
            _entries = new Entry[Math.Max(bounds.Length, _entries.Length * 2)];
        _count = bounds.Length;
        for (var i = 0; i < _count; i++)
            _entries[i] = new Entry(bounds[i].Min.Z, i);
        _entries.AsSpan(0, _count).Sort(EntryComparison);
    }

    private void Refresh(ReadOnlySpan<Bounds> bounds)
    {
        var entries = _entries.AsSpan(0, _count);
        for (var i = 0; i < entries.Length; i++)
            entries[i] = new Entry(bounds[entries[i].Index].Min.Z, entries[i].Index);
        // When much has changed place (colliders came and went), a full sort is cheaper than shuffling.
        var shiftBudget = 8L * entries.Length;
        for (var i = 1; i < entries.Length; i++)
        {
            var moving = entries[i];
            var j = i - 1;
            while (j >= 0 && Compare(entries[j], moving) > 0)
            {
                entries[j + 1] = entries[j];
                j--;
                if (--shiftBudget < 0)
                {
                    entries[j + 1] = moving;
                    entries.Sort(EntryComparison);
                    return;
                }
            }
            entries[j + 1] = moving;
        }
    }

    private static readonly Comparison<Entry> EntryComparison = Compare;

    /// <summary>By start on z, then by index, so ties always come out in the same order.</summary>
    private static int Compare(Entry x, Entry y)
    {
        var byStart = x.MinZ.CompareTo(y.MinZ);
        return byStart != 0 ? byStart : x.Index.CompareTo(y.Index);
    }

    [StructLayout(LayoutKind.Auto)]
    private readonly record struct Entry(float MinZ, int Index);
}
