namespace Skyhook.Engine;

/// <summary>Two entries of the broadphase whose boxes overlap, the lower index first.</summary>
internal readonly record struct IndexPair(int First, int Second)
{
    public static IndexPair Of(int x, int y) => x < y ? new IndexPair(x, y) : new IndexPair(y, x);
}
