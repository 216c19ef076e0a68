using System.Numerics;
using Skyhook.Content;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// How evenly motion reaches the screen at common display rates. The game plays itself on the headless host through
/// the real frame loop at each rate's frame time, for 20 s of running; every frame the scene is collected as a
/// window's renderer would draw it. Running is any movement state but standing to shoot, from its third physics
/// step on (the runner follows the move point one step behind, and is drawn one step behind that). A still frame
/// is one in which the drawn runner or the drawn camera did not move while running. The spread is the coefficient
/// of variation of the drawn runner's per-frame advance along the roofs (+z) while it runs straight over one roof
/// (frames in which it steps up or down or steers, or a hit jolts the camera, are left out). The camera eases after
/// the runner, so its advance varies by design; its jitter is how far each frame's advance lies from the mean of
/// the frames before and after it (root mean square, over the mean advance): near 0 for smooth easing, large when
/// it moves in jerks.
/// </summary>
internal static class PacingBenchmark
{
    private static readonly int[] Rates = [60, 75, 120, 144];
    private const float RunningSeconds = 20f;
    private const int SettleSteps = 3;
    private const float StillDistance = 1e-4f;
    private const float StillAngle = 1e-5f;
    private const float StraightTolerance = 1e-3f;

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
        host.Renderer.CollectsScene = true;
        var scene = host.Renderer.Scene;
        var needed = (int)MathF.Ceiling(RunningSeconds * rate);
        var running = 0;
        var still = 0;
        var runnerAdvances = new List<double>(needed);
        var cameraAdvances = new List<double>(needed);
        var cameraStrays = new List<double>(needed);
        var cameraRun = new List<double>(needed);
        object? phase = null;
        var phaseStep = 0L;
        Sample? last = null;
        for (var frame = 0; running < needed && frame < needed * 20; frame++)
        {
            host.Frame();
            var now = Sample.Take(scene);
            if (now?.Phase != phase)
            {
                phase = now?.Phase;
                phaseStep = Time.PhysicsStepCount;
            }
            var settled = Time.PhysicsStepCount - phaseStep >= SettleSteps;
            var onStraight = false;
            if (settled && now is { } sample && last is { } before && sample.Player == before.Player)
            {
                running++;
                var runner = sample.Runner - before.Runner;
                var camera = sample.Camera - before.Camera;
                var cameraStill = camera.Length() < StillDistance && AngleBetween(sample.CameraForward, before.CameraForward) < StillAngle;
                if (runner.Length() < StillDistance || cameraStill)
                    still++;
                onStraight = MathF.Abs(runner.X) < StraightTolerance && MathF.Abs(runner.Y) < StraightTolerance
                             && sample.Roof is not null && sample.Roof == before.Roof && !sample.Shaking && !before.Shaking;
                if (onStraight)
                {
                    runnerAdvances.Add(runner.Z);
                    cameraAdvances.Add(camera.Z);
                    cameraRun.Add(camera.Z);
                }
            }
            if (!onStraight)
                AddStrays(cameraRun, cameraStrays);
            last = now;
        }

        Figures.Print($"pacing.running_seconds_{rate}", running / (double)rate, "F1", "s");
        Figures.Print($"pacing.still_frames_{rate}", still, "0", "count");
        Figures.Print($"pacing.displacement_cv_{rate}", CoefficientOfVariation(runnerAdvances), "F4", "ratio");
        AddStrays(cameraRun, cameraStrays);
        Figures.Print($"pacing.camera_jitter_{rate}", RootMeanSquare(cameraStrays) / Math.Abs(cameraAdvances.Average()), "F4", "ratio");
    }

    /// <summary>How far each advance of an unbroken run lies from the mean of its two neighbours; empties the run.</summary>
    private static void AddStrays(List<double> run, List<double> strays)
    {
        for (var i = 1; i + 1 < run.Count; i++)
            strays.Add(run[i] - (run[i - 1] + run[i + 1]) / 2);
        run.Clear();
    }

    private static double RootMeanSquare(List<double> values) => values.Count == 0 ? double.NaN : Math.Sqrt(values.Sum(v => v * v) / values.Count);

    private static float AngleBetween(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f));

    private static double CoefficientOfVariation(List<double> values)
    {
        if (values.Count < 2)
            return double.NaN;
        var mean = values.Average();
        var variance = values.Sum(v => (v - mean) * (v - mean)) / (values.Count - 1);
        return Math.Sqrt(variance) / Math.Abs(mean);
    }

    /// <summary>
    /// What one frame drew while the runner moves through a stage: the movement phase (the roof state on a roof, else
    /// the movement state), the drawn runner and camera, the roof run over, and whether a hit jolts the camera.
    /// </summary>
    private readonly record struct Sample(object Phase, SceneObject Player, Vector3 Runner, Vector3 Camera, Vector3 CameraForward, Building? Roof, bool Shaking)
    {
        public static Sample? Take(RenderList scene)
        {
            if (Gameplay.Current is not { CurrentState: MoveState { Machine.Current: { } state }, player: { IsAlive: true } player }
                || !scene.Camera.Exists)
                return null;
            object phase = state;
            Building? roof = null;
            if (state is ForwardState forward)
            {
                if (forward.RoofState is not { } walk || walk is not (MoveRoofState or MoveBeforeMiddleRoofState))
                    return null;
                phase = walk;
                roof = ForwardState.currentFloor;
            }
            var shaking = Engine.Camera.Main?.GetComponent<CameraShake>() is { } shake && shake.Offset != Vector3.Zero;
            return new Sample(phase, player, player.Transform.DrawnPosition, scene.Camera.Position, scene.Camera.Forward, roof, shaking);
        }
    }
}
