using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Moves its object between a holder and a world-side parent, and can restore the local pose it had when it
/// was created (saved only when <see cref="_saveStartedRotAndPos"/> is set).
/// </summary>
public sealed class Attacher : Behaviour
{
    public Transform? _defaultParent;
    public Transform? _externalParent;
    public bool _saveStartedRotAndPos;
    public Quaternion _startedRot = Quaternion.Identity;
    public Vector3 _startedPos;

    /// <summary>Re-parents the object under <paramref name="parent"/>, keeping its world pose.</summary>
    public void AttachTo(Transform? parent) => Transform.SetParent(parent, true);

    public void AttachToDefaultParent()
    {
        AttachTo(_defaultParent);
        SetRotAndPosToStarted();
    }

    public void AttachToExternalParent() => AttachTo(_externalParent);

    public void SetRotAndPosToStarted()
    {
        Transform.LocalRotation = _startedRot;
        Transform.LocalPosition = _startedPos;
    }

    protected override void Awake()
    {
        if (!_saveStartedRotAndPos)
            return;
        _startedRot = Transform.LocalRotation;
        _startedPos = Transform.LocalPosition;
    }
}
