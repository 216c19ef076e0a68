/*
 * Drives one shop visit from prepared save files to the result screen, in a single test whose
 * steps each start from the state the last one left. Progress is waited for by running frames
 * until a condition holds, up to a frame limit, so a screen that never settles fails the test.
 * Each picture goes through TestWindow.Screenshot, which also checks its size and that it has at
 * least 24 distinct colours.
 */
using Skyhook.Content;
using Skyhook.Desktop.Tests.Play;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Screens;

/// <summary>
/// The shop in the real window at 1280 x 720, written as PNGs for a person to look at: opened from the waiting
/// stage in English and in German, the hero in a bought look, and the result screen's way to it.
/// </summary>
[Collection("Engine")]
public sealed class ShopScreenshotTests(WindowFixture window)
{
    [WindowFact]
    public void The_shop_its_buttons_and_a_bought_look_are_drawn()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        // Both files must exist before the launch below, which loads them: the 64000 here is the
        // balance the purchase is later subtracted from.
        File.WriteAllText(Path.Combine(scope.DataFolder, "session.json"), "{\"_money\":64000}");
        File.WriteAllText(Path.Combine(scope.DataFolder, "profile.json"),
            "{\"Upgrades\":{\"MaxHealth\":2,\"FireRate\":4,\"Damage\":0,\"HookWindow\":1},"
            + "\"Looks\":{\"Jacket\":\"jacket_crimson\",\"Scarf\":\"scarf_red\",\"Gun\":\"gun_gold\",\"Owned\":[\"jacket_crimson\",\"gun_gold\"]}}");
        using (TestWindow.Resize())
        {
            var game = new GameWindowDriver(window);
            PlayedGame.LaunchToIdle(game);
            Assert.True(TestWindow.TakesSize(game), "the window did not take the size");
            var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
            Assert.True(game.RunUntil(() => hud.IsActive() && !hud.IsAnimated(), 120));
            TestWindow.Screenshot(game, "idle-with-shop-button.png");

            hud.BtnShop!.Click();
            var shop = Assert.IsType<WindowShop>(Sources.Game.UI.OpenWindows[^1]);
            Assert.True(game.RunUntil(() => shop.IsActive() && !shop.IsAnimated(), 120));
            TestWindow.Screenshot(game, "shop-window.png");

            // This scarf is not in the saved Owned list, so the click is a purchase: the price
            // leaves the session's money, and the HUD must show the new sum as well.
            var cyan = Assert.Single(shop.Swatches, s => s.Look.Id == "scarf_cyan");
            cyan.Button.Click();
            Assert.Equal(64000 - cyan.Look.Price, Sources.Game.Session.Money);
            Assert.Equal(Sources.Game.Session.Money.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.TxtScore.Value);
            Sources.Game.Localization.Set(Sources.Game.Localization.Tables.Single(t => t.Language == SystemLanguage.German));
            game.RunFrames(2);
            TestWindow.Screenshot(game, "shop-window-german.png");
            Sources.Game.Localization.Set(Sources.Game.Localization.Tables.Single(t => t.Language == SystemLanguage.English));
            shop.BtnClose.Click();
            Assert.True(game.RunUntil(() => !shop.IsActive(), 120));
            TestWindow.Screenshot(game, "idle-in-bought-looks.png");

            // The win is set directly rather than played; the result screen then has up to 300
            // frames to arrive and finish its animation.
            Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
            Assert.True(game.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && !r.IsAnimated(), 60 * 5),
                "the win did not bring up the result screen");
            game.RunFrames(60 * 4);
            TestWindow.Screenshot(game, "result-with-shop-button.png");
        }
    }
}
