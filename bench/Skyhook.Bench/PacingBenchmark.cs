using System.Numerics;
using Skyhook.Content;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// How evenly motion reaches the screen at common display rates. The game plays itself on the headless host through
/// the real frame loop at each rate's frame time, for 20 s of running; every frame the scene is collected as the
/// renderer would draw it. A still frame is one in which the drawn runner or the drawn camera did not move while
/// the runner was moving; the spread is the coefficient of variation of the drawn runner's per-frame advance along
/// the roofs (+z) while it runs over one roof.
/// </summary>
internal static class PacingBenchmark
{
    private static readonly int[] Rates = [60, 75, 120, 144];
    private const float RunningSeconds = 20f;
    private const float StillDistance = 1e-4f;
    private const float StillAngle = 1e-5f;

    public static void Run()
    {
        foreach (var rate in Rates)
            Measure(rate);
    }

    private static void Measure(int rate)
    {
        using var host = new HeadlessHost(frameSeconds: 1f / rate);
        GameContent.Install(autoplay: true);
        host.Start();
        Log.RemoveSink(host.Log);
        var scene = new RenderList();
        var needed = (int)MathF.Ceiling(RunningSeconds * rate);
        var running = 0;
        var still = 0;
        var advances = new List<double>(needed);
        Sample? last = null;
        for (var frame = 0; running < needed && frame < needed * 20; frame++)
        {
            host.Frame();
            RenderCollector.Collect(scene);
            var now = Sample.Take(scene);
            if (now is { } sample && last is { } before && sample.Player == before.Player)
            {
                running++;
                var runner = sample.Runner - before.Runner;
                var cameraStill = Vector3.Distance(sample.Camera, before.Camera) < StillDistance
                                  && AngleBetween(sample.CameraForward, before.CameraForward) < StillAngle;
                if (runner.Length() < StillDistance || cameraStill)
                    still++;
                if (sample.Roof is not null && sample.Roof == before.Roof)
                    advances.Add(runner.Z);
            }
            last = now;
        }

        Figures.Print($"pacing.running_seconds_{rate}", running / (double)rate, "F1", "s");
        Figures.Print($"pacing.still_frames_{rate}", still, "0", "count");
        Figures.Print($"pacing.displacement_cv_{rate}", CoefficientOfVariation(advances), "F4", "ratio");
    }

    private static float AngleBetween(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f));

    private static double CoefficientOfVariation(List<double> values)
    {
        if (values.Count < 2)
            return double.NaN;
        var mean = values.Average();
        var variance = values.Sum(v => (v - mean) * (v - mean)) / (values.Count - 1);
        return Math.Sqrt(variance) / Math.Abs(mean);
    }

    /// <summary>What one frame drew, taken while the runner moves through a stage (not standing to shoot).</summary>
    private readonly record struct Sample(SceneObject Player, Vector3 Runner, Vector3 Camera, Vector3 CameraForward, Building? Roof)
    {
        public static Sample? Take(RenderList scene)
        {
            if (!Gameplay.HasInstance || Gameplay.Instance.CurrentState is not MoveState { Machine: { } machine }
                || Gameplay.Instance.player is not { IsAlive: true } player || !scene.Camera.Exists)
                return null;
            Building? roof = null;
            if (machine.Current is ForwardState forward)
            {
                if (forward.RoofState is not (MoveRoofState or MoveBeforeMiddleRoofState))
                    return null;
                roof = ForwardState.currentFloor;
            }
            return new Sample(player, DrawnPosition(player.Transform), scene.Camera.Position, scene.Camera.Forward, roof);
        }

        private static Vector3 DrawnPosition(Transform transform) => transform.Position;
    }
}
