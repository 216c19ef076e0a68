/*
 * Autoplays the first stage twice, once with a bare profile and once with upgrades, and compares
 * the figures. Play does one run: it writes the profile, launches, samples the hero through the
 * callback it gives to StagePlay.PlayOne, and returns a Played. Most checks set one run against
 * the other, so they test the effect of an upgrade and not the tuned values themselves.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Playability;
using Skyhook.Game.Tests.Support;
using Sources;
using Xunit.Abstractions;

namespace Skyhook.Game.Tests.Shop;

/// <summary>The first stage autoplayed as tuned and with bought upgrades: what each upgrade promises is what the stage plays.</summary>
public sealed class UpgradePlayTests(ITestOutputHelper output)
{
    [Fact]
    public void Upgrades_raise_the_starting_health_the_shots_a_second_the_damage_and_the_time_to_hook()
    {
        var tuned = Play("{}");
        var upgraded = Play("{\"Upgrades\":{\"MaxHealth\":3,\"FireRate\":5,\"Damage\":3,\"HookWindow\":2}}");
        output.WriteLine($"tuned: {tuned}\nupgraded: {upgraded}");

        Assert.True(tuned.Won && upgraded.Won, "the autoplayer lost the first stage");
        Assert.Equal(tuned.TunedHealth, tuned.StartHealth);
        Assert.Equal(tuned.StartHealth + ShopCatalog.Upgrade(UpgradeKind.MaxHealth).Bonus(3), upgraded.StartHealth);
        // Two shots each cycle of the shooting clip, which the upgrade plays 40% faster.
        Assert.InRange(upgraded.ShotsPerSecond / tuned.ShotsPerSecond, 1.3f, 1.5f);
        // A policeman takes three hits; with every second shot striking twice, two.
        Assert.Equal(3f, tuned.HitsPerKill, 1);
        Assert.InRange(upgraded.HitsPerKill, 1.8f, 2.2f);
        // Two levels of HookWindow make the time to hook 1.3 times as long.
        Assert.Equal(tuned.HookSeconds * 1.3f, upgraded.HookSeconds, 3);
    }

    private static Played Play(string profile)
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "profile.json"), profile);
        host.Launch();
        AutoPlayer.Install();
        var (startHealth, shooting, hookSeconds) = (0, 0f, 0f);
        var result = StagePlay.PlayOne(host, _ =>
        {
            var gameplay = Gameplay.Instance;
            if (gameplay.CurrentState is not MoveState move || gameplay.player?.GetComponent<Grapple_Base>() is not { } hook)
                return;
            // Zero means not read yet. Only the first sample counts, because later hits lower the
            // health.
            if (startHealth == 0)
                startHealth = hook.health;
            // Adds up only the time spent in the shooting state, so the rate below is shots per
            // second of shooting and not of the whole stage.
            if (hook.anim!.IsInState(Loadout.ShootState))
                shooting += Time.DeltaTime;
            if (hookSeconds == 0f && MoveState.isSend)
                hookSeconds = move.WaitTime;
        });
        Assert.NotNull(result);
        var figures = Sources.Game.Profile.Figures;
        // The profile starts without figures, so these totals belong to this run. The cast to
        // float keeps the fraction: 5 hits for 2 kills give 2.5, where integer division would give
        // 2.
        return new Played(result.Won, Sources.Game.Config.PlayerHealth, startHealth, figures.ShotsFired / shooting, figures.ShotsHit / (float)figures.Kills, hookSeconds);
    }

    private sealed record Played(bool Won, int TunedHealth, int StartHealth, float ShotsPerSecond, float HitsPerKill, float HookSeconds);
}
