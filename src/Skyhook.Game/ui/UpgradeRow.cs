using Skyhook.Engine;

namespace Sources;

/// <summary>One upgrade in the shop window, as its template made it: name, level, effect now and next, and the buy button.</summary>
public sealed class UpgradeRow
{
    public UpgradeKind Kind { get; init; }

    /// <summary>"Fire rate".</summary>
    public Text TxtName { get; init; } = null!;

    /// <summary>A pip per level there is: lit for the levels bought.</summary>
    public Image[] Pips { get; init; } = [];

    /// <summary>"+20% shots per second": what the bought levels give.</summary>
    public Text TxtEffect { get; init; } = null!;

    /// <summary>"Next: +30% shots per second", or that the upgrade is complete.</summary>
    public Text TxtNext { get; init; } = null!;

    /// <summary>Buys the next level; greyed while the coins fall short or the upgrade is complete.</summary>
    public Button BtnBuy { get; init; } = null!;

    /// <summary>The buy button's words: the next level's price, or "Max".</summary>
    public Text TxtPrice { get; init; } = null!;

    /// <summary>The coin beside the price, hidden once nothing is left to buy.</summary>
    public SceneObject Coin { get; init; } = null!;
}
