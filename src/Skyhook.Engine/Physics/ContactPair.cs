namespace Skyhook.Engine;

/// <summary>Two colliders touching in a step, the one made first as <see cref="A"/>.</summary>
internal readonly record struct ContactPair(Collider A, Collider B, bool IsTrigger)
{
    public static ContactPair Of(Collider x, Collider y, bool isTrigger) =>
        x.Order < y.Order ? new ContactPair(x, y, isTrigger) : new ContactPair(y, x, isTrigger);

    /// <summary>Orders pairs by their colliders' creation order, triggers after solids.</summary>
    public static int Compare(ContactPair x, ContactPair y)
    {
        var byA = x.A.Order.CompareTo(y.A.Order);
        if (byA != 0)
            return byA;
        var byB = x.B.Order.CompareTo(y.B.Order);
        return byB != 0 ? byB : x.IsTrigger.CompareTo(y.IsTrigger);
    }
}
