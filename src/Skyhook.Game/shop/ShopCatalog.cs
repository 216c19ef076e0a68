using Skyhook.Engine;

namespace Sources;

/// <summary>
/// What the shop sells, and at what price. Played through by a newcomer, the campaign's first stages pay a few
/// thousand coins, its middle levels tens of thousands and its last bosses hundreds of thousands, as the bonus rings
/// double a stage's money again and again (some 1.7 million coins in a first run). So each upgrade's first level
/// costs about two early stages and every level after it three to four times the one before: each level is a few
/// stages' coins at the point of the campaign where a player can first afford it, and a whole set takes a couple of
/// runs, while the runs themselves grow harder. The bonuses stay modest (at most +60 health, +40% fire rate, every
/// second shot doubled, +45% time to hook), so an upgraded first run is still a fight.
/// </summary>
public static class ShopCatalog
{
    // Arrays walked by index: the upgrades are looked up on every shot, which must not allocate an enumerator.
    private static readonly Upgrade[] AllUpgrades =
    [
        new(UpgradeKind.MaxHealth, "health", prices: [5_000, 20_000, 80_000, 300_000, 1_000_000], bonuses: [12, 24, 36, 48, 60]),
        new(UpgradeKind.FireRate, "fire_rate", prices: [6_000, 25_000, 100_000, 350_000, 1_200_000], bonuses: [8, 16, 24, 32, 40]),
        // The bonus in per cent of a shot's damage: every 4th, 3rd, then 2nd shot strikes twice.
        new(UpgradeKind.Damage, "damage", prices: [40_000, 200_000, 800_000], bonuses: [25, 33, 50]),
        new(UpgradeKind.HookWindow, "hook_window", prices: [4_000, 30_000, 250_000], bonuses: [15, 30, 45]),
    ];

    private static readonly Look[] AllLooks =
    [
        new("jacket_navy", LookSlot.Jacket, Color.FromHex("#2A3050"), 0),
        new("jacket_crimson", LookSlot.Jacket, Color.FromHex("#8E1F2B"), 8_000),
        new("jacket_forest", LookSlot.Jacket, Color.FromHex("#2F5A3A"), 25_000),
        new("jacket_sand", LookSlot.Jacket, Color.FromHex("#B08A5A"), 60_000),
        new("jacket_arctic", LookSlot.Jacket, Color.FromHex("#D9DEE6"), 150_000),
        new("scarf_red", LookSlot.Scarf, Color.FromHex("#E8412E"), 0),
        new("scarf_gold", LookSlot.Scarf, Color.FromHex("#F2B13A"), 5_000),
        new("scarf_cyan", LookSlot.Scarf, Color.FromHex("#2EC4E8"), 15_000),
        new("scarf_violet", LookSlot.Scarf, Color.FromHex("#9B5CF2"), 40_000),
        new("scarf_white", LookSlot.Scarf, Color.FromHex("#F4F4F4"), 100_000),
        new("gun_steel", LookSlot.Gun, Color.FromHex("#C9CED6"), 0),
        new("gun_black", LookSlot.Gun, Color.FromHex("#3A3E46"), 20_000),
        new("gun_copper", LookSlot.Gun, Color.FromHex("#B86B45"), 60_000),
        new("gun_cobalt", LookSlot.Gun, Color.FromHex("#3A6FD9"), 200_000),
        new("gun_gold", LookSlot.Gun, Color.FromHex("#E0B040"), 500_000),
    ];

    /// <summary>The upgrades in the order the shop lists them.</summary>
    public static IReadOnlyList<Upgrade> Upgrades => AllUpgrades;

    /// <summary>The looks in the order the shop lists them; the first of each slot is the hero's own, free and worn at first.</summary>
    public static IReadOnlyList<Look> Looks => AllLooks;

    public static Upgrade Upgrade(UpgradeKind kind)
    {
        for (var i = 0; i < AllUpgrades.Length; i++)
        {
            if (AllUpgrades[i].Kind == kind)
                return AllUpgrades[i];
        }
        throw new ArgumentOutOfRangeException(nameof(kind), kind, "The shop sells no such upgrade");
    }

    /// <summary>The look with that id, or null when the shop sells none (an id from another build).</summary>
    public static Look? Look(string? id)
    {
        for (var i = 0; i < AllLooks.Length; i++)
        {
            if (AllLooks[i].Id == id)
                return AllLooks[i];
        }
        return null;
    }

    /// <summary>The hero's own look in <paramref name="slot"/>: the first the shop lists there.</summary>
    public static Look Default(LookSlot slot)
    {
        for (var i = 0; i < AllLooks.Length; i++)
        {
            if (AllLooks[i].Slot == slot)
                return AllLooks[i];
        }
        throw new ArgumentOutOfRangeException(nameof(slot), slot, "The shop has no look there");
    }
}
