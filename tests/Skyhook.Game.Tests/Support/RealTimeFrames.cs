using System.Diagnostics;
using Skyhook.Engine;

namespace Skyhook.Game.Tests.Support;

/// <summary>Running frames while real work (a transfer over the loopback) finishes on its own clock.</summary>
internal static class RealTimeFrames
{
    /// <summary>Runs frames, a millisecond apart, until the condition holds or the wall-clock limit passes.</summary>
    public static bool RunUntilReal(this HeadlessHost host, Func<bool> condition, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
            host.Frame();
            Thread.Sleep(1);
        }
        return true;
    }
}
