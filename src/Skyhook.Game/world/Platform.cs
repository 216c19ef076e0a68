using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>A piece that drops one waiting enemy onto whatever lies below its down point.</summary>
public sealed class Platform : Behaviour
{
    public Transform? _downPoint;
    public Transform? _jumper;
    public Transform? _startPoint;

    public Transform? StartPoint => _startPoint;

    protected override void Start()
    {
        if (_downPoint is null || !Physics.Raycast(_downPoint.Position, -Vector3.UnitY, out var hit))
            return;
        Templates.Spawn(Game.Config.Enemy, hit.Point + Vector3.UnitY * Rand.Range(0, 100));
    }
}
