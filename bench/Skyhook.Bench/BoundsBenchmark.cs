using System.Diagnostics;
using Skyhook.Content;
using Skyhook.Engine;
using Skyhook.Tests.Shared;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// The game playing itself on the headless host with a tuning at the edge of what the loader takes, one shape of
/// stage after another (see <see cref="BoundsTuning"/>): how much faster than real time each runs over a minute of
/// game time, its dearest frame, and the most scene objects alive at once. The JIT is warmed on the first shape
/// before anything is counted.
/// </summary>
internal static class BoundsBenchmark
{
    private const float GameSeconds = 60f;

    public static void Run()
    {
        using (var warm = Launch(BoundsTuning.Shapes[0].Build))
            warm.RunFrames((int)(GameSeconds / warm.FrameSeconds));
        foreach (var (shapeName, shape) in BoundsTuning.Shapes)
        {
            using var host = Launch(shape);
            var frames = (int)(GameSeconds / host.FrameSeconds);
            var mostObjects = 0;
            var dearest = 0.0;
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                var before = watch.Elapsed.TotalMilliseconds;
                host.Frame();
                dearest = Math.Max(dearest, watch.Elapsed.TotalMilliseconds - before);
                mostObjects = Math.Max(mostObjects, World.Objects.Count);
            }
            watch.Stop();
            var name = "bounds." + shapeName;
            Figures.Print(name + ".speed", frames * host.FrameSeconds / watch.Elapsed.TotalSeconds, "F2", "x real time");
            Figures.Print(name + ".dearest_frame", dearest, "F1", "ms");
            Figures.Print(name + ".objects_max", mostObjects, "0", "count");
            Figures.Print(name + ".pieces", shape.Pieces, "0", "count");
        }
    }

    private static HeadlessHost Launch(StageBuild shape)
    {
        var host = new HeadlessHost();
        GameContent.Install(autoplay: true);
        var json = BoundsTuning.Json(shape);
        Resources.RegisterFactory(Sources.Game.ConfigResource, () => ConfigLoader.Parse(json, ConfigLoader.FileName, static name => Resources.Holds<Template>(name)));
        host.Start();
        Log.RemoveSink(host.Log);
        return host;
    }
}
