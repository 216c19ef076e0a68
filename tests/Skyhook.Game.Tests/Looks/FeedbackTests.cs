/*
 * Each test brings the launched game to a running stage through StartStage, causes one event (a
 * shot message, a hit, a kill or a win), and reads the components that show it. Effects are
 * checked twice, once while they should show and once after they should have ended. The waits come
 * from the components' own durations where these are public, so retiming an effect does not break
 * its test. The last test goes on through the result screen and a restart to check that nothing
 * carries over.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.UI;
using Sources;

namespace Skyhook.Game.Tests.Looks;

/// <summary>What shooting, being shot and winning show, on the launched game: flashes, coins, shake, red edges and the banner.</summary>
public sealed class FeedbackTests : UiFixture
{
    /// <summary>
    /// Taps the centre of the screen and waits up to 120 frames for MoveState. The tests call it
    /// first because they need the stage's player and enemies to exist, and it returns the HUD
    /// whose components they read.
    /// </summary>
    private ScreenGame StartStage()
    {
        var hud = ShowHud();
        Host.Tap(Screen.Width / 2f, Screen.Height / 2f);
        Assert.True(Host.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 120), "the stage did not start");
        return hud;
    }

    /// <summary>
    /// Looked up anew on each use, so it follows whichever player Gameplay holds at that moment; it
    /// needs a started stage, since the player is taken as not null.
    /// </summary>
    private Grapple_Base Hook => Gameplay.Instance.player!.GetComponent<Grapple_Base>()!;

    [Fact]
    public void A_shot_flashes_its_own_guns_muzzle_for_a_moment_only()
    {
        StartStage();
        var flashes = Gameplay.Instance.player!.GetComponentsInChildren<MuzzleFlash>();
        var left = flashes.Single(f => f.Gun!.GunHand == GGun.Hand.Left);
        var right = flashes.Single(f => f.Gun!.GunHand == GGun.Hand.Right);

        // The message alone stands for the shot, and no frame is run before the checks, so the
        // flash has to come on within the send itself.
        Translator.Send(InnerProtocol.OneShootLeft);

        Assert.True(left.Showing && left.Flash!.ActiveSelf);
        Assert.False(right.Showing || right.Flash!.ActiveSelf);
        // Twice the show time leaves room for frame rounding while still proving that the flash
        // ends by itself.
        Host.RunSeconds(MuzzleFlash.ShowSeconds * 2f);
        Assert.False(left.Flash!.ActiveSelf);
    }

    [Fact]
    public void A_hit_flashes_the_enemy_and_puts_its_own_colours_back_and_a_kill_sends_coins_into_the_counter()
    {
        var hud = StartStage();
        var enemy = SceneObject.FindObjectsOfType<Enemy>().First(e => e.IsAlive && !e.IsDying);
        var flash = enemy.SceneObject.GetComponent<HitFlash>()!;
        // ToArray reads the materials now. A lazy Select would be read only after the hit, and the
        // last comparison would then set the body against itself.
        var colours = flash.Body.Select(part => part.SharedMaterial).ToArray();
        Host.RunFrames(1);

        enemy.Hit(1);
        Host.RunFrames(1);
        Assert.True(flash.Flashing);
        // Each part must carry the very same flash material object, not one that merely looks like
        // it.
        Assert.All(flash.Body, part => Assert.Same(flash.Flash, part.SharedMaterial));
        Host.RunSeconds(HitFlash.FlashSeconds * 2f);
        Assert.Equal(colours, flash.Body.Select(part => part.SharedMaterial));

        var coins = hud.SceneObject.GetComponent<CoinPops>()!;
        // A lethal hit on the same enemy, whose colours are back by now; the number of coins in
        // flight must match what that enemy's HitFlash says it gives.
        enemy.Hit(IDestructible.Lethal);
        Host.RunFrames(1);
        Assert.Equal(flash.Coins, coins.Flying);
        Assert.True(Host.RunUntil(() => coins.Flying == 0, 60 * 2), "the coins never reached the counter");
        // Arrived coins must also be switched off, as a count of zero alone would not show that
        // they are gone from the screen.
        Assert.All(coins.Coins, coin => Assert.False(coin.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_player_hit_shakes_the_camera_and_flashes_the_edges_red_which_pulse_while_health_is_low()
    {
        var hud = StartStage();
        var shake = Camera.Main!.SceneObject.GetComponent<CameraShake>()!;
        var edge = hud.SceneObject.GetComponent<DamageEdge>()!;
        Host.RunFrames(2);
        // The edges must start clear, or the red found after the hit would prove nothing.
        Assert.Equal(0f, edge.Alpha);

        Hook.Hit(5);
        Host.RunFrames(2);
        Assert.True(shake.Offset.Length() > 0.1f, $"the camera did not shake: {shake.Offset}");
        Assert.True(edge.Alpha > 0.3f, $"the edges did not flash: {edge.Alpha}");
        // A second is enough for both effects to die down completely, which the exact zeros below
        // require.
        Host.RunSeconds(1f);
        Assert.Equal(System.Numerics.Vector3.Zero, shake.Offset);
        Assert.Equal(0f, edge.Alpha);

        // Brings health to one point under the low-health threshold: 95 health and a threshold of
        // 30 give a hit of 66, leaving 29.
        Hook.Hit(Hook.health - (int)(Sources.Game.Config.PlayerHealth * DamageEdge.LowHealthShare) + 1);
        // By now the hit's own flash has run out, as the same wait showed above, so what is left
        // on the edges is the low-health pulse. A range is checked because the pulse may be at any
        // point of its swing.
        Host.RunSeconds(1f);
        Assert.InRange(edge.Alpha, 0.05f, 0.4f);
    }

    [Fact]
    public void A_win_raises_the_banner_and_nothing_of_the_stage_shows_after_a_restart()
    {
        var hud = StartStage();
        var banner = hud.SceneObject.GetComponent<WinBanner>()!;
        var enemy = SceneObject.FindObjectsOfType<Enemy>().First(e => e.IsAlive && !e.IsDying);
        enemy.Hit(IDestructible.Lethal);
        // Four fifths of full health, 80 out of 100, is heavy but not fatal to a fresh player.
        // With the kill before it, it sets coins and red edges going, the same effects that must
        // be gone after the restart.
        Hook.Hit(Sources.Game.Config.PlayerHealth * 4 / 5);

        Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
        Host.RunFrames(2);
        Assert.True(banner.Showing && banner.Banner!.ActiveSelf, "no banner for the win");
        // The banner has to give way once the result screen is up, so the test waits for that
        // screen to be active and not merely current.
        Assert.True(Host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive(), 60 * 4));
        Assert.False(banner.Banner!.ActiveSelf);
        var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;

        result.BtnRestart.Click();
        Settle();
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        Host.RunFrames(2);
        // The HUD is taken again from the UI, so the checks read the screen that is current after
        // the restart.
        var replay = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        Assert.False(replay.SceneObject.GetComponent<WinBanner>()!.Banner!.ActiveSelf);
        Assert.Equal(0, replay.SceneObject.GetComponent<CoinPops>()!.Flying);
        Assert.Equal(0f, replay.SceneObject.GetComponent<DamageEdge>()!.Alpha);
        // Counts only live particle systems that hold particles and whose object name begins with
        // "Effects/"; the names are kept for the failure message.
        var leftovers = SceneObject.FindObjectsOfType<ParticleSystem>()
            .Where(p => p.IsAlive && p.ParticleCount > 0 && p.SceneObject.Name.StartsWith("Effects/", StringComparison.Ordinal))
            .Select(p => p.SceneObject.Name)
            .ToList();
        Assert.True(leftovers.Count == 0, "still showing after the restart: " + string.Join(", ", leftovers));
    }
}
