namespace Sources;

/// <summary>
/// The balance before and after the last purchase, kept in the profile from the save that follows the purchase until
/// a save has written the session too. The profile is written before the session, so when a launch finds an open
/// receipt and a session that still has the balance before, that session was never told of the purchase.
/// </summary>
public sealed class ShopReceipt
{
    public int MoneyBefore;
    public int MoneyAfter;

    /// <summary>Whether a purchase is still to reach the saved session.</summary>
    public bool IsOpen => MoneyBefore != MoneyAfter;

    internal void Open(int before, int after) => (MoneyBefore, MoneyAfter) = (before, after);

    internal void Close() => (MoneyBefore, MoneyAfter) = (0, 0);
}
