using Xunit.Sdk;

namespace Skyhook.Game.Tests.Isolation;

internal static class Summaries
{
    /// <summary>The summaries of runs that ran side by side, as one: counts and times added.</summary>
    public static RunSummary Sum(IEnumerable<RunSummary> summaries)
    {
        var total = new RunSummary();
        foreach (var summary in summaries)
            total.Aggregate(summary);
        return total;
    }
}
