using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The shop, opened from the game screen while a stage waits for its first tap and from the result screen: the
/// coins the player has (the session's money, as the HUD counts it), the upgrades with their level, effect and the
/// price of the next level, and the looks as swatches to buy and wear. A button the coins do not cover is greyed, as
/// is an upgrade at its last level. Every purchase is saved at once.
/// </summary>
public sealed class WindowShop : UiWindow, IUniqueWindow
{
    public const string MaxKey = "shop_max";
    public const string NextKey = "shop_next";
    public const string NoBonusKey = "shop_effect_none";
    public const string CompleteKey = "shop_complete";
    public const string OwnedKey = "shop_owned";
    public const string WornKey = "shop_worn";
    public const string BoughtUpgradeKey = "shop_bought_upgrade";
    public const string BoughtLookKey = "shop_bought_look";
    public const string WearingKey = "shop_wearing";

    /// <summary>The pips of the levels bought (in the coin's gold) and of those still to buy.</summary>
    public static readonly Color LitPip = new(1f, 0.78f, 0.2f);
    public static readonly Color DarkPip = new(0.25f, 0.28f, 0.36f);

    /// <summary>How far the price keeps right of the buy button's coin; "Max" has no coin and sits in the middle.</summary>
    public const float PriceBesideCoin = 56f;

    private readonly Action<int> _moneyChanged;
    private Session? _session;

    public WindowShop() => _moneyChanged = _ => Refresh();

    public UpgradeRow[] Upgrades { get; init; } = [];

    public LookSwatch[] Swatches { get; init; } = [];

    /// <summary>The coins the player has.</summary>
    public Text TxtCoins { get; init; } = null!;

    /// <summary>What the last choice did ("Fire rate: level 2 bought"); empty when the window opens.</summary>
    public Text TxtStatus { get; init; } = null!;

    public Button BtnClose { get; init; } = null!;

    public void OnButtonClose() => Game.UI.Hide(this);

    /// <summary>Buys the next level of <paramref name="kind"/>, when the coins cover it.</summary>
    public Purchase OnButtonBuy(UpgradeKind kind)
    {
        var result = Shop.Buy(kind);
        if (result == Purchase.Bought)
        {
            var upgrade = ShopCatalog.Upgrade(kind);
            Say(Game.Localization.Translate(BoughtUpgradeKey, Game.Localization.Translate(upgrade.NameKey), Game.Profile.Upgrades.Level(kind)));
        }
        Refresh();
        return result;
    }

    /// <summary>Wears <paramref name="look"/>, buying it first when it is not owned and the coins cover it.</summary>
    public Purchase OnButtonLook(Look look)
    {
        var result = Shop.Choose(look);
        var name = Game.Localization.Translate(look.NameKey);
        if (result == Purchase.Bought)
            Say(Game.Localization.Translate(BoughtLookKey, name));
        else if (result == Purchase.Worn)
            Say(Game.Localization.Translate(WearingKey, name));
        Refresh();
        return result;
    }

    protected override void Awake()
    {
        base.Awake();
        BtnClose.OnClick += OnButtonClose;
        foreach (var row in Upgrades)
            row.BtnBuy.OnClick += () => OnButtonBuy(row.Kind);
        foreach (var swatch in Swatches)
            swatch.Button.OnClick += () => OnButtonLook(swatch.Look);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Game.Localization.OnLocalize += Refresh;
        _session = Game.Session;
        _session.OnChangeMoney += _moneyChanged;
        Say("");
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Game.Localization.OnLocalize -= Refresh;
        if (_session is not null)
            _session.OnChangeMoney -= _moneyChanged;
        _session = null;
    }

    private void Say(string words) => TxtStatus.Value = words;

    private void Refresh()
    {
        var localization = Game.Localization;
        TxtCoins.SetNumber(Game.Session.Money);
        foreach (var row in Upgrades)
        {
            var upgrade = ShopCatalog.Upgrade(row.Kind);
            var level = Game.Profile.Upgrades.Level(row.Kind);
            row.TxtName.Value = localization.Translate(upgrade.NameKey);
            for (var i = 0; i < row.Pips.Length; i++)
                row.Pips[i].Color = i < level ? LitPip : DarkPip;
            row.TxtEffect.Value = level == 0 ? localization.Translate(NoBonusKey) : localization.Translate(upgrade.EffectKey, upgrade.Bonus(level));
            var price = Shop.NextPrice(row.Kind);
            row.TxtNext.Value = price is null
                ? localization.Translate(CompleteKey)
                : localization.Translate(NextKey, localization.Translate(upgrade.EffectKey, upgrade.Bonus(level + 1)));
            if (price is { } next)
                row.TxtPrice.SetNumber(next);
            else
                row.TxtPrice.Value = localization.Translate(MaxKey);
            row.Coin.SetActive(price is not null);
            if (row.TxtPrice.SceneObject.GetComponent<UiRect>() is { } label)
                label.OffsetMin = new(price is null ? 0f : PriceBesideCoin, 0f);
            row.BtnBuy.Interactable = Shop.CanBuy(row.Kind);
        }
        var looks = Game.Profile.Looks;
        foreach (var swatch in Swatches)
        {
            var look = swatch.Look;
            var worn = looks.Worn(look.Slot) == look;
            swatch.WornRing.SetActive(worn);
            if (worn)
                swatch.TxtState.Value = localization.Translate(WornKey);
            else if (looks.Owns(look))
                swatch.TxtState.Value = localization.Translate(OwnedKey);
            else
                swatch.TxtState.SetNumber(look.Price);
            swatch.Button.Interactable = Shop.CanChoose(look);
        }
    }
}
