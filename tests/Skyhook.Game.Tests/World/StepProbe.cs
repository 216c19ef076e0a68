using Skyhook.Engine;

namespace Skyhook.Game.Tests.World;

/// <summary>Calls back at the start of every physics step, before the routines of that step move anything.</summary>
internal sealed class StepProbe : Behaviour
{
    public Action? OnStep { get; set; }

    public static StepProbe Create(Action onStep)
    {
        var probe = new SceneObject("Step probe").AddComponent<StepProbe>();
        probe.OnStep = onStep;
        return probe;
    }

    protected internal override void FixedUpdate() => OnStep?.Invoke();
}
