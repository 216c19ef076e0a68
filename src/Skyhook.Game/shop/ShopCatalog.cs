using Skyhook.Engine;

namespace Sources;

/// <summary>
/// What the shop sells, and at what price. A stage pays a couple of thousand coins early in the campaign and tens of
/// thousands at a boss once the bonus rings have doubled the stage's money a few times, so a first level costs about
/// two early stages' coins and each level after it two to two and a half times the one before: a first run through
/// the campaign buys a few first levels, a whole set takes several runs. The bonuses stay modest (at most +60
/// health, +40% fire rate, every second shot doubled, +45% time to hook), so an upgraded first run is still a fight.
/// </summary>
public static class ShopCatalog
{
    /// <summary>The upgrades in the order the shop lists them.</summary>
    public static IReadOnlyList<Upgrade> Upgrades { get; } =
    [
        new(UpgradeKind.MaxHealth, "health", prices: [4_000, 10_000, 24_000, 50_000], bonuses: [15, 30, 45, 60]),
        new(UpgradeKind.FireRate, "fire_rate", prices: [5_000, 12_000, 28_000, 60_000], bonuses: [10, 20, 30, 40]),
        // The bonus in per cent of a shot's damage: every 4th, 3rd, then 2nd shot strikes twice.
        new(UpgradeKind.Damage, "damage", prices: [8_000, 20_000, 45_000], bonuses: [25, 33, 50]),
        new(UpgradeKind.HookWindow, "hook_window", prices: [3_000, 8_000, 18_000], bonuses: [15, 30, 45]),
    ];

    /// <summary>The looks in the order the shop lists them; the first of each slot is the hero's own, free and worn at first.</summary>
    public static IReadOnlyList<Look> Looks { get; } =
    [
        new("jacket_navy", LookSlot.Jacket, Color.FromHex("#2A3050"), 0),
        new("jacket_crimson", LookSlot.Jacket, Color.FromHex("#8E1F2B"), 3_000),
        new("jacket_forest", LookSlot.Jacket, Color.FromHex("#2F5A3A"), 4_000),
        new("jacket_sand", LookSlot.Jacket, Color.FromHex("#B08A5A"), 5_000),
        new("jacket_arctic", LookSlot.Jacket, Color.FromHex("#D9DEE6"), 8_000),
        new("scarf_red", LookSlot.Scarf, Color.FromHex("#E8412E"), 0),
        new("scarf_gold", LookSlot.Scarf, Color.FromHex("#F2B13A"), 2_000),
        new("scarf_cyan", LookSlot.Scarf, Color.FromHex("#2EC4E8"), 2_500),
        new("scarf_violet", LookSlot.Scarf, Color.FromHex("#9B5CF2"), 3_000),
        new("scarf_white", LookSlot.Scarf, Color.FromHex("#F4F4F4"), 4_000),
        new("gun_steel", LookSlot.Gun, Color.FromHex("#C9CED6"), 0),
        new("gun_black", LookSlot.Gun, Color.FromHex("#3A3E46"), 4_000),
        new("gun_copper", LookSlot.Gun, Color.FromHex("#B86B45"), 6_000),
        new("gun_cobalt", LookSlot.Gun, Color.FromHex("#3A6FD9"), 10_000),
        new("gun_gold", LookSlot.Gun, Color.FromHex("#E0B040"), 15_000),
    ];

    public static Upgrade Upgrade(UpgradeKind kind)
    {
        foreach (var upgrade in Upgrades)
        {
            if (upgrade.Kind == kind)
                return upgrade;
        }
        throw new ArgumentOutOfRangeException(nameof(kind), kind, "The shop sells no such upgrade");
    }

    /// <summary>The look with that id, or null when the shop sells none (an id from another build).</summary>
    public static Look? Look(string? id)
    {
        foreach (var look in Looks)
        {
            if (look.Id == id)
                return look;
        }
        return null;
    }

    /// <summary>The hero's own look in <paramref name="slot"/>: the first the shop lists there.</summary>
    public static Look Default(LookSlot slot)
    {
        foreach (var look in Looks)
        {
            if (look.Slot == slot)
                return look;
        }
        throw new ArgumentOutOfRangeException(nameof(slot), slot, "The shop has no look there");
    }
}
