using System.Numerics;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Content;

/// <summary>
/// "UI/Windows/WindowShop": the coins at the top right; the upgrades on the left, a row each with its name, a pip
/// per level, effect now and next and a buy button with the price; the looks on the right, a row of swatches per slot
/// (jacket, scarf, gun finish) with a ring round the one worn and the price or state under each; "Close" at the foot.
/// Made from the shop's catalogue, so it lists everything the shop sells.
/// </summary>
internal static class WindowShopTemplate
{
    public static readonly string Name = ModuleUi.WindowTemplateName<WindowShop>();

    private const float PanelWidth = 1800f;
    private const float PanelHeight = 1000f;
    private const float ColumnTop = -150f;
    private const float UpgradeX = 50f;
    private const float UpgradeWidth = 1040f;
    private const float UpgradeHeight = 140f;
    private const float UpgradeGap = 14f;
    private const float EffectX = 375f;
    private const float BuyWidth = 250f;
    private const float PipWidth = 44f;
    private const float LookX = 1140f;
    private const float LookRowHeight = 205f;
    private const float Swatch = 100f;
    private const float SwatchGap = 20f;
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>The slots in the order their rows stand, with the translation key of their caption.</summary>
    private static readonly (LookSlot Slot, string Key)[] Slots =
        [(LookSlot.Jacket, "shop_slot_jacket"), (LookSlot.Scarf, "shop_slot_scarf"), (LookSlot.Gun, "shop_slot_gun")];

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("WindowShop");
        UiKit.Fill(root, new Color(0f, 0f, 0f, 0f), raycast: true);
        var panel = UiKit.Node("Panel", root.Transform, UiKit.Center, Vector2.Zero, new(PanelWidth, PanelHeight));
        UiKit.Fill(panel, UiKit.SolidPanel, Sprite.Rounded(36f), raycast: true);
        UiKit.FitPanel(panel);
        var p = panel.Transform;

        var title = UiKit.Node("Title", p, Top, new(0f, -30f), new(800f, 110f), Top);
        UiKit.Localized(title.Transform, "shop_title", 80, UiKit.Accent);
        var coins = Coins(p);

        Caption(p, "UpgradesCaption", "shop_upgrades", UpgradeX);
        var rows = new UpgradeRow[ShopCatalog.Upgrades.Count];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = Row(p, i, ShopCatalog.Upgrades[i]);

        Caption(p, "LooksCaption", "shop_looks", LookX);
        var swatches = new List<LookSwatch>();
        for (var i = 0; i < Slots.Length; i++)
            swatches.AddRange(LookRow(p, i, Slots[i].Slot, Slots[i].Key));

        var status = UiKit.Label(UiKit.Node("TxtStatus", p, new(0.5f, 0f), new(0f, 160f), new(1600f, 50f), new(0.5f, 0f)), "", 36, color: UiKit.Accent);
        var close = UiKit.Button("BtnClose", p, new(0.5f, 0f), new(0f, 40f), new(420f, 110f), "ui_close");
        close.SceneObject.GetComponent<UiRect>()!.Pivot = new(0.5f, 0f);

        root.AddComponent(new WindowShop { Upgrades = rows, Swatches = [.. swatches], TxtCoins = coins, TxtStatus = status, BtnClose = close });
        root.SetActive(false);
        return root;
    }

    /// <summary>The player's coins in a pill like the HUD's counter, at the panel's top right.</summary>
    private static Text Coins(Transform panel)
    {
        var pill = UiKit.Node("Coins", panel, new(1f, 1f), new(-50f, -40f), new(400f, 96f));
        UiKit.Fill(pill, UiKit.Backing, Sprite.Rounded(48f));
        CoinIcon(pill.Transform, new(14f, 0f), 72f);
        return UiKit.Label(UiKit.Node("TxtCoins", pill.Transform, Left, new(104f, 0f), new(280f, 90f), Left), "0", 58, TextAlignment.MiddleLeft);
    }

    private static void Caption(Transform panel, string name, string key, float x)
    {
        var caption = UiKit.Node(name, panel, TopLeft, new(x, ColumnTop), new(600f, 56f), new(0f, 0.5f));
        UiKit.Localized(caption.Transform, key, 44, UiKit.Accent).Alignment = TextAlignment.MiddleLeft;
    }

    /// <summary>One upgrade: name and pips on the left, effect now and next in the middle, the buy button on the right.</summary>
    private static UpgradeRow Row(Transform panel, int index, Upgrade upgrade)
    {
        var y = ColumnTop - 50f - index * (UpgradeHeight + UpgradeGap);
        var row = UiKit.Node("Upgrade" + upgrade.Kind, panel, TopLeft, new(UpgradeX, y), new(UpgradeWidth, UpgradeHeight), TopLeft);
        UiKit.Fill(row, UiKit.Backing, Sprite.Rounded(24f));
        var r = row.Transform;

        var name = UiKit.Label(UiKit.Node("TxtName", r, Left, new(28f, 26f), new(EffectX - 40f, 60f), Left), "", 42, TextAlignment.MiddleLeft);
        var pips = new Image[upgrade.MaxLevel];
        for (var i = 0; i < pips.Length; i++)
            pips[i] = UiKit.Fill(UiKit.Node("Pip" + (i + 1), r, Left, new(30f + i * (PipWidth + 12f), -34f), new(PipWidth, 16f), Left), UiKit.Accent, Sprite.Rounded(8f));
        var effectWidth = UpgradeWidth - EffectX - BuyWidth - 40f;
        var effect = UiKit.Label(UiKit.Node("TxtEffect", r, Left, new(EffectX, 26f), new(effectWidth, 56f), Left), "", 32, TextAlignment.MiddleLeft);
        var next = UiKit.Label(UiKit.Node("TxtNext", r, Left, new(EffectX, -30f), new(effectWidth, 50f), Left), "", 26, TextAlignment.MiddleLeft, new Color(0.75f, 0.8f, 0.9f));

        var buy = UiKit.Button("BtnBuy", r, Right, new(-20f, 0f), new(BuyWidth, 100f), null, "", 38);
        buy.SceneObject.GetComponent<UiRect>()!.Pivot = Right;
        var coin = CoinIcon(buy.Transform, new(16f, 0f), 50f);
        var price = buy.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        price.SceneObject.GetComponent<UiRect>()!.OffsetMin = new(WindowShop.PriceBesideCoin, 0f);
        return new UpgradeRow
        {
            Kind = upgrade.Kind,
            TxtName = name,
            Pips = pips,
            TxtEffect = effect,
            TxtNext = next,
            BtnBuy = buy,
            TxtPrice = price,
            Coin = coin,
        };
    }

    /// <summary>One slot's looks: its caption over a swatch per look, each with its price or state under it.</summary>
    private static IEnumerable<LookSwatch> LookRow(Transform panel, int index, LookSlot slot, string key)
    {
        var y = ColumnTop - 50f - index * LookRowHeight;
        var row = UiKit.Node("Looks" + slot, panel, TopLeft, new(LookX, y), new(PanelWidth - LookX - 50f, LookRowHeight), TopLeft);
        var r = row.Transform;
        var caption = UiKit.Node("Caption", r, TopLeft, Vector2.Zero, new(600f, 44f));
        UiKit.Localized(caption.Transform, key, 36).Alignment = TextAlignment.MiddleLeft;

        var made = new List<LookSwatch>();
        foreach (var look in ShopCatalog.Looks.Where(l => l.Slot == slot))
        {
            var at = new Vector2(made.Count * (Swatch + SwatchGap) + 8f, -56f);
            var ring = UiKit.Node("Worn " + look.Id, r, TopLeft, at + new Vector2(-8f, 8f), new(Swatch + 16f, Swatch + 16f));
            UiKit.Fill(ring, UiKit.Accent, Sprite.Rounded(26f));
            var face = UiKit.Node(look.Id, r, TopLeft, at, new(Swatch, Swatch));
            var image = UiKit.Fill(face, look.Color, Sprite.Rounded(20f), raycast: true);
            var button = face.AddComponent<Button>();
            button.TargetImage = image;
            face.AddComponent<ButtonSound>();
            var state = UiKit.Label(UiKit.Node("State", face.Transform, new(0.5f, 0f), new(0f, -12f), new(Swatch + SwatchGap, 36f), Top), "", 26);
            made.Add(new LookSwatch { Look = look, Button = button, WornRing = ring, TxtState = state });
        }
        return made;
    }

    private static SceneObject CoinIcon(Transform parent, Vector2 at, float size)
    {
        var coin = UiKit.Node("Coin", parent, Left, at, new(size, size), Left);
        UiKit.Fill(coin, UiKit.Accent, Sprite.Circle);
        return coin;
    }
}
