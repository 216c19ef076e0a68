using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// Two hundred objects swinging back and forth on tweens without end (ProceduralAnimMove, a new tween every
/// leg), warm: bytes allocated and time per frame (goal: 0 bytes; the slot lists may still grow once when more
/// legs than ever before end in one frame).
/// </summary>
internal static class TweenBenchmark
{
    private const int Movers = 200;
    private const int WarmFrames = 6000;
    private const int MeasuredFrames = 6000;

    public static void Run()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < Movers; i++)
        {
            var obj = new SceneObject("Mover " + i);
            obj.SetActive(false);
            obj.Transform.Position = new Vector3(i, 0f, 0f);
            var move = obj.AddComponent<ProceduralAnimMove>();
            move._offset = Vector3.UnitY * 5f;
            move._duration = 0.2f + i % 7 * 0.05f;
            move._loop = i % 2 == 0;
            obj.SetActive(true);
        }
        host.RunFrames(WarmFrames);

        Measure.HeadlessFrames(host, MeasuredFrames, "tween");
    }
}
