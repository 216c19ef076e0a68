/*
 * Writes profile.json and session.json by hand, launches the game and checks what the profile, the
 * shop and the session make of them. The order matters in each test: GameHost.Create gives the
 * data folder, the files go into it, and only then does Launch run the game that reads them. The
 * cases are a profile without any shop part, one with values out of range or null, and a purchase
 * receipt beside sessions holding different sums. Two of the tests also save and parse the written
 * JSON.
 */
using System.Text.Json;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Shop;

/// <summary>The shop's part of "profile.json": an older file has none of it, and a hand-edited one may hold anything.</summary>
public sealed class ShopProfileTests
{
    /// <summary>
    /// The profile written here has no Upgrades, Looks or Receipt. Missing parts take their
    /// defaults silently, whereas parts given as null are mended with a warning, as a later test
    /// shows.
    /// </summary>
    [Fact]
    public void A_profile_from_before_the_shop_loads_with_nothing_bought_and_is_written_back_with_it()
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "profile.json");
        File.WriteAllText(path, "{\"_run\":2,\"_reachedLevel\":1,\"_reachedStage\":0,\"_stages\":[{\"Level\":0,\"Stage\":0,\"Stars\":3,\"Coins\":140}],"
            + "\"_figures\":{\"StagesWon\":5,\"Losses\":1,\"Kills\":20,\"Coins\":900,\"PlaySeconds\":300,\"ShotsFired\":90,\"ShotsHit\":60}}");

        host.Launch();

        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Warning);
        var profile = Sources.Game.Profile;
        Assert.Equal((2, 3), (profile.Run, profile.Stars(0, 0)));
        Assert.All(Enum.GetValues<UpgradeKind>(), kind => Assert.Equal(0, profile.Upgrades.Level(kind)));
        Assert.All(Enum.GetValues<LookSlot>(), slot => Assert.Equal(ShopCatalog.Default(slot), profile.Looks.Worn(slot)));
        // With each upgrade at level 0 there is no bonus, so the loadout's health is exactly the
        // configured one.
        Assert.Equal(Sources.Game.Config.PlayerHealth, Loadout.MaxHealth);

        Sources.Game.Save();
        // Parsed as plain JSON and not loaded as a profile, so the property names and values on
        // disk are themselves under test.
        using var written = JsonDocument.Parse(File.ReadAllBytes(path));
        Assert.Equal(0, written.RootElement.GetProperty("Upgrades").GetProperty("FireRate").GetInt32());
        Assert.Equal("jacket_navy", written.RootElement.GetProperty("Looks").GetProperty("Jacket").GetString());
    }

    /// <summary>
    /// Each value tests one rule. Level 99 drops to the highest level, -3 rises to 0 and 2 stays.
    /// Neither jacket_plaid nor scarf_gold is among the owned looks, so the defaults jacket_navy
    /// and scarf_red are worn; gun_gold is owned and stays on.
    /// </summary>
    [Fact]
    public void Nulls_levels_out_of_range_and_looks_the_shop_does_not_sell_or_the_player_does_not_own_read_as_the_nearest_sound_state()
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "profile.json"),
            "{\"_run\":3,\"Upgrades\":{\"MaxHealth\":99,\"FireRate\":-3,\"Damage\":2},"
            + "\"Looks\":{\"Jacket\":\"jacket_plaid\",\"Scarf\":\"scarf_gold\",\"Gun\":\"gun_gold\",\"Owned\":[null,\"gun_gold\"]}}");

        host.Launch();

        var profile = Sources.Game.Profile;
        Assert.Equal(3, profile.Run);
        Assert.Equal((ShopCatalog.Upgrade(UpgradeKind.MaxHealth).MaxLevel, 0, 2), (profile.Upgrades.Level(UpgradeKind.MaxHealth), profile.Upgrades.Level(UpgradeKind.FireRate), profile.Upgrades.Level(UpgradeKind.Damage)));
        // A null price means that no level is left to buy.
        Assert.Null(Sources.Shop.NextPrice(UpgradeKind.MaxHealth));
        // The 60 is the whole bonus of a complete MaxHealth upgrade, so it must follow any change
        // to that upgrade's levels or bonuses.
        Assert.Equal(Sources.Game.Config.PlayerHealth + 60, Loadout.MaxHealth);
        Assert.Equal(("jacket_navy", "scarf_red", "gun_gold"),
            (profile.Looks.Worn(LookSlot.Jacket).Id, profile.Looks.Worn(LookSlot.Scarf).Id, profile.Looks.Worn(LookSlot.Gun).Id));
        Assert.Equal(["gun_gold"], profile.Looks.Owned);
        // The null entry in Owned is what the warning has to name; the corrected levels and looks
        // add no log entry of their own.
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("Looks.Owned", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Upgrades_and_looks_given_as_null_are_mended_with_one_warning()
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "profile.json"), "{\"_run\":2,\"Upgrades\":null,\"Looks\":{\"Jacket\":null,\"Owned\":null}}");

        host.Launch();

        var profile = Sources.Game.Profile;
        Assert.Equal(2, profile.Run);
        Assert.Equal(0, profile.Upgrades.Level(UpgradeKind.HookWindow));
        Assert.Equal(ShopCatalog.Default(LookSlot.Jacket), profile.Looks.Worn(LookSlot.Jacket));
        Assert.Empty(profile.Looks.Owned);
        // The three faults share one log entry, so each is looked for in the same message.
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        foreach (var fault in (string[])["\"Upgrades\" is null", "\"Looks.Jacket\" is null", "\"Looks.Owned\" is null"])
            Assert.Contains(fault, warning.Message, StringComparison.Ordinal);
    }

    /// <summary>A purchase's save was cut off after the profile: its receipt says what the session still owes.</summary>
    [Theory]
    [InlineData(5000, 1000)]
    [InlineData(1000, 1000)]
    [InlineData(7000, 7000)]
    public void A_receipt_whose_coins_the_saved_session_still_has_is_paid_at_launch(int savedMoney, int moneyAtLaunch)
    {
        // The receipt records a purchase that took the money from 5000 to 1000. A session still at
        // 5000 has not been charged, so the launch brings it down to 1000. One at 1000 has already
        // paid and stays. One at 7000 does not match the sum before the purchase, so it is left
        // alone.
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), $"{{\"_money\":{savedMoney}}}");
        File.WriteAllText(Path.Combine(host.DataFolder, "profile.json"),
            "{\"Upgrades\":{\"MaxHealth\":1},\"Receipt\":{\"MoneyBefore\":5000,\"MoneyAfter\":1000}}");

        host.Launch();
        Assert.Equal(moneyAtLaunch, Sources.Game.Session.Money);
        Sources.Game.Save();

        // The first save closes the receipt in memory and writes the right money to the session
        // file, but the profile file needs the second save below.
        Assert.False(Sources.Game.Profile.Receipt.IsOpen);
        using var session = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(host.DataFolder, "session.json")));
        Assert.Equal(moneyAtLaunch, session.RootElement.GetProperty("_money").GetInt32());
        // The profile goes to disk before the session, so the closed receipt reaches the file with the save after.
        Sources.Game.Save();
        using var profile = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(host.DataFolder, "profile.json")));
        Assert.Equal(0, profile.RootElement.GetProperty("Receipt").GetProperty("MoneyBefore").GetInt32());
    }
}
