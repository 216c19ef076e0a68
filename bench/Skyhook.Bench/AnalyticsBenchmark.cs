/*
 * Starts the game on a headless host, takes the analytics client out of its scene and drives it
 * through Send, first unmeasured and then between two readings of the thread's allocation counter
 * and a stopwatch. The counter covers the calling thread, so allocations made elsewhere would not
 * show. The file size is read while the host, which supplies the data folder, is still in use.
 */
using System.Diagnostics;
using Corvane.Internal.Analytics;
using Skyhook.Content;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>
/// The analytics file client writing events into the data folder once warm: bytes allocated and time per event
/// (goal: 0 bytes; each event is one write of a whole line).
/// </summary>
internal static class AnalyticsBenchmark
{
    private const int WarmEvents = 5_000;
    private const int MeasuredEvents = 100_000;

    public static void Run()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        host.Start();
        host.RunFrames(10);
        // From here on log lines no longer reach the host's own sink, which could otherwise add to
        // the bytes and time measured.
        Log.RemoveSink(host.Log);
        var client = SceneObject.FindObjectsOfType<AnalyticsFileClient>().Single();

        Send(client, WarmEvents);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        Send(client, MeasuredEvents);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Figures.Print("analytics.allocated_per_event", allocated / (double)MeasuredEvents, "F1", "bytes");
        Figures.Print("analytics.cost_per_event", watch.Elapsed.TotalMicroseconds / MeasuredEvents, "F2", "us");
        Figures.Print("analytics.file_size", new FileInfo(Path.Combine(host.DataFolder, AnalyticsFileClient.FileName)).Length, "F0", "bytes");
    }

    private static void Send(AnalyticsFileClient client, int events)
    {
        for (var i = 0; i < events; i++)
        {
            // Both event counts are multiples of 4, so the four calls get equal shares: 25,000
            // each of the 100,000 measured.
            switch (i % 4)
            {
                case 0:
                    client.LevelStarted("Level_0003");
                    break;
                case 1:
                    client.ValueEvent("TotalMoney:Level_0003", i);
                    break;
                case 2:
                    client.LevelPassed("Level_0003", 120);
                    break;
                default:
                    client.Event("Level_0003:say \"hi\"");
                    break;
            }
        }
    }
}
