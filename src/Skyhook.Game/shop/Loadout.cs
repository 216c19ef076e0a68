using Skyhook.Engine;

namespace Sources;

/// <summary>
/// What the bought upgrades make of the tuned player: the health a stage starts with, how fast the guns cycle, which
/// shots strike twice and how long a hook hint waits. Read when a stage starts, so the shop's purchases take effect
/// on the next one (or the one waiting for its first tap).
/// </summary>
public static class Loadout
{
    /// <summary>The player's animator state whose shot frames fire the guns.</summary>
    public const string ShootState = "Shoot";

    /// <summary>The damage of a heavy round; every other shot strikes for 1.</summary>
    public const int HeavyDamage = 2;

    private static Upgrades Upgrades => Game.Profile.Upgrades;

    /// <summary>The health a stage starts with and the stars are reckoned from.</summary>
    public static int MaxHealth => Game.Config.PlayerHealth + Upgrades.Bonus(UpgradeKind.MaxHealth);

    /// <summary>The factor on the speed of the guns' shooting cycle.</summary>
    public static float FireRate => 1f + Upgrades.Bonus(UpgradeKind.FireRate) / 100f;

    /// <summary>The factor on the time a hook hint waits for the tap.</summary>
    public static float HookWindow => 1f + Upgrades.Bonus(UpgradeKind.HookWindow) / 100f;

    /// <summary>Every how many shots one is a heavy round; 0 while none are.</summary>
    public static int HeavyShotEvery => Upgrades.Bonus(UpgradeKind.Damage) is > 0 and var bonus ? 100 / bonus : 0;

    /// <summary>The damage of the player's shot number <paramref name="shot"/> (counted from 1).</summary>
    public static int ShotDamage(int shot) => HeavyShotEvery is > 0 and var every && shot % every == 0 ? HeavyDamage : 1;

    /// <summary>Gives the player the health and the shooting speed of the loadout as it is now.</summary>
    public static void Fit(SceneObject player)
    {
        if (player.GetComponent<Grapple_Base>() is not { } hook)
            return;
        hook.health = MaxHealth;
        if (hook.anim?.GetState(ShootState) is { } shooting)
            shooting.Speed = FireRate;
    }
}
