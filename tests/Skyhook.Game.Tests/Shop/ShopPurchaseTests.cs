/*
 * Buys upgrades and looks by tapping the shop's buttons, then checks the coins, the labels, the
 * profile, the files on disk and the stage that follows. Each test writes its starting money
 * before the launch and opens the window with OpenShop, which waits for the screen and then the
 * window to stop moving. ClickOn taps the middle of a button's rectangle, so it relies on that
 * wait. Looks are checked on the hero's own material through JacketColour.
 */
using System.Text.Json;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Shop;

/// <summary>
/// Buying through the shop window as a player clicks it: the coins go, the HUD counts what is left, the purchase is
/// on disk at once, and the next stage plays with it; what the coins do not cover, or what is complete, stays unsold.
/// </summary>
public sealed class ShopPurchaseTests
{
    [Fact]
    public void Max_health_bought_from_the_waiting_screen_costs_its_price_is_on_disk_at_once_and_starts_the_next_stage()
    {
        using var host = GameHost.Create();
        var folder = host.DataFolder;
        File.WriteAllText(Path.Combine(folder, "session.json"), "{\"_money\":25000}");
        host.Launch();
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        // Read before the purchase, because afterwards NextPrice answers for the level after.
        var price = Sources.Shop.NextPrice(UpgradeKind.MaxHealth)!.Value;

        var shop = OpenShop(host, hud.BtnShop!);
        var row = Assert.Single(shop.Upgrades, r => r.Kind == UpgradeKind.MaxHealth);
        ClickOn(host, row.BtnBuy);

        Assert.Equal(25000 - price, Sources.Game.Session.Money);
        Assert.Equal((25000 - price).ToString(System.Globalization.CultureInfo.InvariantCulture), hud.TxtScore.Value);
        Assert.Equal(hud.TxtScore.Value, shop.TxtCoins.Value);
        Assert.Equal(1, Sources.Game.Profile.Upgrades.Level(UpgradeKind.MaxHealth));
        // Nothing else has saved since the click: what a kill right now would leave on disk.
        var saved = Path.Combine(Path.GetTempPath(), "skyhook-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(saved);
        try
        {
            // Copied while the first host still runs, so nothing written at its shutdown can stand
            // in for a save the purchase should have made.
            foreach (var name in (string[])["session.json", "profile.json"])
                File.Copy(Path.Combine(folder, name), Path.Combine(saved, name));
            using (var profile = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(saved, "profile.json"))))
                Assert.Equal(1, profile.RootElement.GetProperty("Upgrades").GetProperty("MaxHealth").GetInt32());
            using (var session = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(saved, "session.json"))))
                Assert.Equal(25000 - price, session.RootElement.GetProperty("_money").GetInt32());
            // Ends the first game before the second starts, as both are reached through the same
            // statics, such as Gameplay.Instance. The using declaration disposes this host again
            // at the end, so Dispose has to bear a second call.
            host.Dispose();

            using var relaunched = GameHost.Create(saved).Launch();
            var bonus = ShopCatalog.Upgrade(UpgradeKind.MaxHealth).Bonus(1);
            // This is the first touch the idle stage waits for; the hero's health is read once the
            // stage is moving.
            relaunched.Tap(Screen.Width / 2f, Screen.Height / 2f);
            Assert.True(relaunched.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 120));
            var hook = Gameplay.Instance.player!.GetComponent<Grapple_Base>()!;
            Assert.Equal(Sources.Game.Config.PlayerHealth + bonus, hook.health);
            Assert.Equal((25000 - price, 1), (Sources.Game.Session.Money, Sources.Game.Profile.Upgrades.Level(UpgradeKind.MaxHealth)));
            // The bar reckons from the new top: a hit of 1 leaves it nearly full, not over-full.
            hook.Hit(1);
            relaunched.Frame();
            var fill = ((ScreenGame)Sources.Game.UI.CurrentScreen!).PlayerHealthFill.FillAmount;
            Assert.Equal((hook.health) / (float)(Sources.Game.Config.PlayerHealth + bonus), fill, 3);
        }
        finally
        {
            Directory.Delete(saved, true);
        }
    }

    /// <summary>
    /// While a level is left, overPrice is the money beyond the price: -1 is one coin short and 0
    /// is the exact sum. For a complete upgrade it is the whole purse, so large that only the
    /// missing level can stop the sale.
    /// </summary>
    [Theory]
    [InlineData(false, -1)]
    [InlineData(false, 0)]
    [InlineData(true, 10_000_000)]
    public void An_upgrade_sells_only_while_the_coins_cover_it_and_a_level_is_left(bool complete, int overPrice)
    {
        var upgrade = ShopCatalog.Upgrade(UpgradeKind.MaxHealth);
        var level = complete ? upgrade.MaxLevel : 1;
        var money = complete ? overPrice : upgrade.PriceAfter(level) + overPrice;
        var sells = !complete && overPrice >= 0;
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), $"{{\"_money\":{money}}}");
        File.WriteAllText(Path.Combine(host.DataFolder, "profile.json"), $"{{\"Upgrades\":{{\"MaxHealth\":{level}}}}}");
        host.Launch();
        var shop = OpenShop(host, ((ScreenGame)Sources.Game.UI.CurrentScreen!).BtnShop!);
        var row = Assert.Single(shop.Upgrades, r => r.Kind == UpgradeKind.MaxHealth);
        Assert.Equal(sells, row.BtnBuy.Interactable);

        // The button is tapped even when it is not interactable, to show that the tap then changes
        // nothing.
        ClickOn(host, row.BtnBuy);
        // A sale leaves exactly overPrice coins: with the exact price in hand, 0 coins and level
        // 2.
        var expected = sells ? (overPrice, level + 1) : (money, level);
        Assert.Equal(expected, (Sources.Game.Session.Money, Sources.Game.Profile.Upgrades.Level(UpgradeKind.MaxHealth)));
        // Asks the shop directly as well, since it must refuse by itself and give the reason,
        // whatever the button allows.
        if (!sells)
            Assert.Equal(complete ? Purchase.Maxed : Purchase.TooDear, Sources.Shop.Buy(UpgradeKind.MaxHealth));
        // After a sale the label moves on to the price of the next level. The sale here ends at
        // level 2, so this upgrade needs at least a third level for the expectation to hold.
        var shown = complete ? "Max" : upgrade.PriceAfter(sells ? level + 1 : level).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(shown, row.TxtPrice.Value);
    }

    [Fact]
    public void A_look_bought_over_the_result_is_worn_by_the_hero_at_once_and_on_the_next_stage_and_an_owned_one_costs_nothing()
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), "{\"_money\":30000}");
        host.Launch();
        // Losing is the quick way to the result screen, which has a shop button of its own.
        Gameplay.Instance.Lose(LossReason.Fell);
        Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult, 60 * 5));
        var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
        var shop = OpenShop(host, result.BtnShop);
        var crimson = Assert.Single(shop.Swatches, s => s.Look.Id == "jacket_crimson");
        var navy = Assert.Single(shop.Swatches, s => s.Look.Id == "jacket_navy");

        ClickOn(host, crimson.Button);
        Assert.Equal(30000 - crimson.Look.Price, Sources.Game.Session.Money);
        Assert.Equal(result.TxtScore.Value, shop.TxtCoins.Value);
        Assert.Equal(crimson.Look.Color, JacketColour());
        Assert.True(crimson.WornRing.ActiveSelf);

        // Changes to navy and back to crimson. Both are owned by now, so the money must still be
        // down by one crimson jacket only.
        ClickOn(host, navy.Button);
        ClickOn(host, crimson.Button);
        Assert.Equal(30000 - crimson.Look.Price, Sources.Game.Session.Money);
        Assert.Equal("Owned", navy.TxtState.Value);

        shop.BtnClose.Click();
        result.OnButtonRestart();
        // The restart must bring the stage back to idle before the colour is read again, so that
        // the check is of the hero in the new stage.
        Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is IdleState, 120));
        Assert.Equal(crimson.Look.Color, JacketColour());
    }

    private static Color JacketColour() => Body().Material.Color;

    /// <summary>
    /// Finds the body by its path under the player, so renaming "Model" or "Body" in the hero
    /// breaks the colour checks.
    /// </summary>
    private static MeshRenderer Body() =>
        Gameplay.Instance.player!.Transform.Find("Model/Body")!.SceneObject.GetComponent<MeshRenderer>()!;

    private static WindowShop OpenShop(HeadlessHost host, Button button)
    {
        // Waits up to 300 frames for a screen that is active and at rest; a button that is still
        // moving could be missed by the tap.
        Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is Sources.UI.UiControl { } screen && screen.IsActive() && !screen.IsAnimated(), 60 * 5));
        ClickOn(host, button);
        // The window just opened is the last in the list.
        var shop = Assert.IsType<WindowShop>(Sources.Game.UI.OpenWindows[^1]);
        Assert.True(host.RunUntil(() => !shop.IsAnimated(), 60));
        return shop;
    }

    private static void ClickOn(HeadlessHost host, Button button)
    {
        var centre = button.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;
        host.Tap(centre.X, centre.Y);
    }
}
