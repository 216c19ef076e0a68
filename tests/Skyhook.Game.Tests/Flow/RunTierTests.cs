using Sources;

namespace Skyhook.Game.Tests.Flow;

/// <summary>Each run after a wrap plays harder than the one before, until the limit reached at run 3.</summary>
public sealed class RunTierTests
{
    /// <summary>
    /// Police on a roof tuned for 3 and on one already as full as the campaign's busiest (5), the fire's factor and
    /// the hook window's, run by run; a run number below 1 (a hand-edited profile) plays as run 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 5, 1.00f, 1.00f)]
    [InlineData(1, 3, 5, 1.00f, 1.00f)]
    [InlineData(2, 4, 5, 1.05f, 0.85f)]
    [InlineData(3, 4, 5, 1.10f, 0.70f)]
    [InlineData(4, 4, 5, 1.10f, 0.70f)]
    [InlineData(int.MaxValue, 4, 5, 1.10f, 0.70f)]
    public void A_run_adds_police_below_a_full_roof_faster_fire_and_a_shorter_hook_window_up_to_run_3(
        int run, int policeOnThree, int policeOnFive, float fireRate, float hookWindow)
    {
        var tier = new RunTier(run);

        Assert.Equal((policeOnThree, policeOnFive), (tier.PoliceOnRoof(3), tier.PoliceOnRoof(5)));
        Assert.Equal(fireRate, tier.FireRate, 0.001f);
        Assert.Equal(hookWindow, tier.HookWindow, 0.001f);
    }
}
