namespace Sources;

/// <summary>
/// One upgrade on the shop's shelf: its name and effect wording, the price of each level and the bonus each level
/// gives. Level 0 is the game as tuned; buying raises the level by one, up to <see cref="MaxLevel"/>.
/// </summary>
public sealed class Upgrade
{
    /// <param name="prices">The price of level 1, 2, ...: one entry per level there is to buy.</param>
    /// <param name="bonuses">The bonus at level 1, 2, ...; the effect's wording shows it ("+30 max health").</param>
    public Upgrade(UpgradeKind kind, string key, int[] prices, int[] bonuses)
    {
        if (prices.Length == 0 || prices.Length != bonuses.Length)
            throw new ArgumentException($"Upgrade {kind} needs one bonus for each of its prices", nameof(bonuses));
        Kind = kind;
        NameKey = "shop_upgrade_" + key;
        EffectKey = "shop_effect_" + key;
        _prices = prices;
        _bonuses = bonuses;
    }

    private readonly int[] _prices;
    private readonly int[] _bonuses;

    public UpgradeKind Kind { get; }

    /// <summary>The translation key of the upgrade's name ("Armour").</summary>
    public string NameKey { get; }

    /// <summary>The translation key of its effect, with the bonus as {0} ("+{0} max health").</summary>
    public string EffectKey { get; }

    public int MaxLevel => _prices.Length;

    /// <summary>What buying the level after <paramref name="level"/> costs.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The upgrade is already at its last level.</exception>
    public int PriceAfter(int level) => level >= 0 && level < _prices.Length
        ? _prices[level]
        : throw new ArgumentOutOfRangeException(nameof(level), level, $"{Kind} has levels 0 to {MaxLevel}");

    /// <summary>The bonus at <paramref name="level"/>: 0 at level 0, the last level's beyond it.</summary>
    public int Bonus(int level) => level <= 0 ? 0 : _bonuses[Math.Min(level, _bonuses.Length) - 1];
}
