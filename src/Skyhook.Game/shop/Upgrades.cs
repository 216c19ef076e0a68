namespace Sources;

/// <summary>
/// The upgrades the player has bought, kept in the profile: one level per upgrade, 0 for none. A file may hold any
/// number: the level read is kept within what the shop sells.
/// </summary>
public sealed class Upgrades
{
    public int MaxHealth;
    public int FireRate;
    public int Damage;
    public int HookWindow;

    /// <summary>The level of <paramref name="kind"/>, from 0 to its upgrade's last level.</summary>
    public int Level(UpgradeKind kind) => Math.Clamp(Stored(kind), 0, ShopCatalog.Upgrade(kind).MaxLevel);

    /// <summary>The bonus the bought level of <paramref name="kind"/> gives.</summary>
    public int Bonus(UpgradeKind kind) => ShopCatalog.Upgrade(kind).Bonus(Level(kind));

    /// <summary>One level more, up to the last.</summary>
    internal void Raise(UpgradeKind kind)
    {
        var level = Math.Min(Level(kind) + 1, ShopCatalog.Upgrade(kind).MaxLevel);
        switch (kind)
        {
            case UpgradeKind.MaxHealth:
                MaxHealth = level;
                break;
            case UpgradeKind.FireRate:
                FireRate = level;
                break;
            case UpgradeKind.Damage:
                Damage = level;
                break;
            case UpgradeKind.HookWindow:
                HookWindow = level;
                break;
        }
    }

    private int Stored(UpgradeKind kind) => kind switch
    {
        UpgradeKind.MaxHealth => MaxHealth,
        UpgradeKind.FireRate => FireRate,
        UpgradeKind.Damage => Damage,
        UpgradeKind.HookWindow => HookWindow,
        _ => 0,
    };
}
