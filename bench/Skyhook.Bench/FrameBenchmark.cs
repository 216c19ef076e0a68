/*
 * Fills a headless host with spinning behaviours, runs warm-up frames, then divides the time and
 * the thread's allocated bytes of one long run by its frame count. The figures are therefore
 * means, in which a rare slow or allocating frame is spread over 3000.
 */
using System.Diagnostics;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>The cost of one engine frame with 1000 behaviours, and the bytes a steady frame allocates.</summary>
internal static class FrameBenchmark
{
    private const int BehaviourCount = 1000;
    private const int WarmFrames = 300;
    private const int MeasuredFrames = 3000;

    /// <summary>
    /// Writes its transform in both callbacks, so a frame pays for transform changes as well as for
    /// the calls.
    /// </summary>
    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected internal override void Update()
        {
            _angle += Time.DeltaTime * 90f;
            Transform.LocalRotation = Rotations.Euler(0f, _angle, 0f);
        }

        protected internal override void FixedUpdate() => Transform.LocalPosition += new System.Numerics.Vector3(0f, 0f, Time.DeltaTime);
    }

    public static void Run()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < BehaviourCount; i++)
            new SceneObject("spinner " + i).AddComponent<Spinner>();
        // Creating the objects and running their first frames stays outside the measurement, which
        // is about the steady state.
        host.RunFrames(WarmFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(MeasuredFrames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var microsPerFrame = watch.Elapsed.TotalMicroseconds / MeasuredFrames;
        Figures.Print("frame.behaviours", BehaviourCount, "0", "count");
        Figures.Print("frame.cost_1000_behaviours", microsPerFrame, "F1", "us");
        Figures.Print("frame.allocated_per_frame", allocated / (double)MeasuredFrames, "F1", "bytes");
    }
}
