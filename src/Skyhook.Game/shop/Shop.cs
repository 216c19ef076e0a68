using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Buying in the shop. The coins are the session's money, spent through <see cref="Session.AddMoney"/>, and what they
/// bought goes into the profile with a receipt of the balance; both files are saved at once, so a purchase outlives a
/// crash or a kill right after it, and the receipt mends a kill that fell between the two writes (see
/// <see cref="Settle"/>). What is bought shows on the waiting hero straight away.
/// </summary>
public static class Shop
{
    /// <summary>The price of the next level of <paramref name="kind"/>, or null when it has reached its last.</summary>
    public static int? NextPrice(UpgradeKind kind)
    {
        var level = Game.Profile.Upgrades.Level(kind);
        var upgrade = ShopCatalog.Upgrade(kind);
        return level < upgrade.MaxLevel ? upgrade.PriceAfter(level) : null;
    }

    public static bool CanBuy(UpgradeKind kind) => NextPrice(kind) is { } price && price <= Game.Session.Money;

    /// <summary>Whether <paramref name="look"/> can be worn now: it is owned, or the player has the coins for it.</summary>
    public static bool CanChoose(Look look) => Game.Profile.Looks.Owns(look) || look.Price <= Game.Session.Money;

    /// <summary>Buys the next level of <paramref name="kind"/> when the player has the coins and it has one.</summary>
    public static Purchase Buy(UpgradeKind kind)
    {
        if (NextPrice(kind) is not { } price)
            return Purchase.Maxed;
        if (price > Game.Session.Money)
            return Purchase.TooDear;
        Pay(price);
        Game.Profile.Upgrades.Raise(kind);
        Done();
        return Purchase.Bought;
    }

    /// <summary>Wears <paramref name="look"/>, buying it first when it is not owned yet.</summary>
    public static Purchase Choose(Look look)
    {
        var looks = Game.Profile.Looks;
        var bought = !looks.Owns(look);
        if (bought)
        {
            if (look.Price > Game.Session.Money)
                return Purchase.TooDear;
            Pay(look.Price);
            looks.Own(look);
        }
        looks.Wear(look);
        Done();
        return bought ? Purchase.Bought : Purchase.Worn;
    }

    /// <summary>
    /// At launch: when the saved profile holds a receipt whose coins the saved session still has (the game was stopped
    /// after writing the profile and before the session), the session pays them now.
    /// </summary>
    public static void Settle()
    {
        var receipt = Game.Profile.Receipt;
        if (!receipt.IsOpen || Game.Session.Money != receipt.MoneyBefore)
            return;
        Log.Info($"The last purchase had not reached the saved session: its {receipt.MoneyBefore - receipt.MoneyAfter} coins are paid now");
        Game.Session.AddMoney(receipt.MoneyAfter - receipt.MoneyBefore);
    }

    private static void Pay(int price)
    {
        var before = Game.Session.Money;
        Game.Session.AddMoney(-price);
        Game.Profile.Receipt.Open(before, Game.Session.Money);
    }

    private static void Done()
    {
        Game.Save();
        if (Gameplay.Current is { player: { IsAlive: true } player } gameplay)
        {
            player.GetComponentInChildren<HeroOutfit>()?.Apply();
            // A stage that waits for its first tap starts with what was just bought.
            if (gameplay.CurrentState is IdleState)
                Loadout.Fit(player);
        }
    }
}
