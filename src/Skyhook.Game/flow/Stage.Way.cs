using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Stage
{
    /// <summary>The piece the player is on or heading to; fails on an empty way.</summary>
    public SceneObject CurrentElement => _way[0];

    /// <summary>The piece after the current one, or nothing.</summary>
    public SceneObject? NextElement => _way.Count > 1 ? _way[1] : null;

    /// <summary>The first grounded point of the way's last piece, or zero on an empty way.</summary>
    public Vector3 FinishPosition
    {
        get
        {
            if (_way.Count == 0)
                return Vector3.Zero;
            return _way[^1].GetComponent<Building>() is { GroundedCount: > 0 } building
                ? building.GroundedPoints[0].Position
                : _way[^1].Transform.Position;
        }
    }

    /// <summary>
    /// Drops the current piece from the way and destroys it; when the piece after the new current one is a roof,
    /// that roof becomes the current floor. The hook prompt may go out again for the new next piece.
    /// </summary>
    public void StepWay()
    {
        var passed = _way[0];
        _way.RemoveAt(0);
        if (_way.Count > 1 && (_way[1].CompareTag("Floor") || _way[1].CompareTag("Respawn")))
            CurrentFloor = _way[1].GetComponent<Building>();
        SceneObject.Destroy(passed);
        HookPromptSent = false;
    }
}
