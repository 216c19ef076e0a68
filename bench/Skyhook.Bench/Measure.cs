using System.Diagnostics;

namespace Skyhook.Bench;

/// <summary>Hand-rolled timing: a few warm-up runs, then the median of several timed runs.</summary>
internal static class Measure
{
    public static double MedianMicroseconds(Action action, int warmups = 3, int runs = 9)
    {
        for (var i = 0; i < warmups; i++)
            action();
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var watch = Stopwatch.StartNew();
            action();
            times[i] = watch.Elapsed.TotalMicroseconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }
}
