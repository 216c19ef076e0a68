using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Skyhook.Content;
using Skyhook.Engine;
using Skyhook.Tests.Shared;
using Sources;

namespace Skyhook.Desktop.Tests.Runs;

/// <summary>
/// The game in its own window, clicked through the waiting screen's "Shop" to buy a level of max health, then killed
/// outright the moment the profile on disk has changed (the session may or may not have been written yet): the
/// purchase is kept and paid for, and the next launch plays with it.
/// </summary>
[Collection("Engine")]
public sealed class ShopKillTests(WindowFixture window) : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int StartMoney = 8000;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-shop-kill-" + Guid.NewGuid().ToString("N"));

    [WindowFact(NeedsXdotool = true)]
    public void Max_health_bought_and_killed_right_after_is_kept_paid_for_and_played()
    {
        var (shopButton, buyButton, price) = Layout();
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "session.json"), $"{{\"_money\":{StartMoney}}}");
        var profile = Path.Combine(_folder, "profile.json");

        using (var game = new GameProcess($"--windowed --resolution {Width}x{Height} --data-dir {_folder}"))
        {
            try
            {
                game.WaitForLog("Load window WindowPause");
                var id = GameWindow(game);
                Xdotool.Run($"windowfocus --sync {id}");
                // A click while the screen or the window still scales in may go unheard: each is clicked until it answers.
                ClickUntil(id, shopButton, () => game.Stderr.Contains("Load window WindowShop", StringComparison.Ordinal), game);
                var before = File.Exists(profile) ? File.ReadAllBytes(profile) : [];
                ClickUntil(id, buyButton, () => Changed(profile, before), game);
                game.Signal("KILL");
                game.WaitForExit();
            }
            finally
            {
                TakeFocusBack();
            }
        }

        Assert.Empty(AtomicFile.CorruptCopiesOf(profile));
        using (var saved = JsonDocument.Parse(File.ReadAllBytes(profile)))
            Assert.Equal(1, saved.RootElement.GetProperty("Upgrades").GetProperty("MaxHealth").GetInt32());
        // The kill may fall between the profile's write and the session's: either way the next launch has paid.
        JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_folder, "session.json"))).Dispose();

        using var host = new HeadlessHost(_folder);
        GameContent.Install();
        host.Start();
        Assert.True(host.RunUntil(LaunchedGame.IsIdle, LaunchedGame.LaunchFrames));
        Assert.Equal(StartMoney - price, Sources.Game.Session.Money);
        host.Tap(Width / 2f, Height / 2f);
        Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 120), "the relaunched stage did not start");
        Assert.Equal(Sources.Game.Config.PlayerHealth + ShopCatalog.Upgrade(UpgradeKind.MaxHealth).Bonus(1),
            Gameplay.Instance.player!.GetComponent<Grapple_Base>()!.health);
    }

    public void Dispose()
    {
        new HeadlessHost().Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>Where the shop button and the max health buy button sit in a window of the test's size, and what that level costs.</summary>
    private static (Vector2 Shop, Vector2 Buy, int Price) Layout()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        host.Start();
        Assert.True(host.RunUntil(LaunchedGame.IsIdle, LaunchedGame.LaunchFrames));
        Assert.Equal((Width, Height), (Screen.Width, Screen.Height));
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        Assert.True(host.RunUntil(() => !hud.IsAnimated(), 120));
        var shopAt = Centre(hud.BtnShop!);
        hud.BtnShop!.Click();
        var shop = Assert.IsType<WindowShop>(Sources.Game.UI.OpenWindows[^1]);
        Assert.True(host.RunUntil(() => !shop.IsAnimated(), 120));
        var row = Assert.Single(shop.Upgrades, r => r.Kind == UpgradeKind.MaxHealth);
        return (shopAt, Centre(row.BtnBuy), ShopCatalog.Upgrade(UpgradeKind.MaxHealth).PriceAfter(0));
    }

    private static Vector2 Centre(Component control) => control.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;

    /// <summary>The X id of the game process's own window.</summary>
    private static string GameWindow(GameProcess game)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var found = Xdotool.Run($"search --all --onlyvisible --pid {game.Id} --name \"^Skyhook\"")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
                return found[0];
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the game's window did not show");
            Thread.Sleep(50);
        }
    }

    /// <summary>A press and a release at a point of the window (from its bottom-left corner), as a mouse makes them.</summary>
    private static void Click(string id, Vector2 at)
    {
        var (x, y) = ((int)at.X, Height - 1 - (int)at.Y);
        Xdotool.Run(string.Create(CultureInfo.InvariantCulture, $"mousemove --window {id} {x} {y}"));
        Thread.Sleep(100);
        Xdotool.Run("mousedown 1");
        Thread.Sleep(100);
        Xdotool.Run("mouseup 1");
    }

    /// <summary>Clicks at the point, every second at most, until <paramref name="answered"/>; fails the test after 30 s.</summary>
    private static void ClickUntil(string id, Vector2 at, Func<bool> answered, GameProcess game)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            Click(id, at);
            var clicked = watch.Elapsed;
            while (watch.Elapsed - clicked < TimeSpan.FromSeconds(1))
            {
                if (answered())
                    return;
                Thread.Sleep(1);
            }
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"the game did not answer the click at {at} within 30 s: {game.Stderr}");
        }
    }

    private static bool Changed(string path, byte[] before)
    {
        try
        {
            return File.Exists(path) && !File.ReadAllBytes(path).AsSpan().SequenceEqual(before);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The game's window took the focus when it opened: the test run's window takes it back for the tests after.</summary>
    private void TakeFocusBack()
    {
        GC.KeepAlive(window);
        Raylib_cs.Raylib.SetWindowFocused();
        for (var i = 0; i < 120 && !Raylib_cs.Raylib.IsWindowFocused(); i++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.EndDrawing();
            Thread.Sleep(5);
        }
    }
}
