using Skyhook.Content;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>The game launched on the headless host and left idle: bytes allocated and time per frame (goal: 0 bytes).</summary>
internal static class IdleBenchmark
{
    private const int MeasuredFrames = 6000;

    public static void Run()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        host.Start();
        Log.RemoveSink(host.Log);
        WarmUp.Run(host, "idle");

        Measure.HeadlessFrames(host, MeasuredFrames, "idle");
    }
}
