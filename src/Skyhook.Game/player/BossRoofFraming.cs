using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Frames the boss's roof: while the runner is on it the camera eases back and up and looks higher, so the boss
/// stands large in the middle of the view and stays under its health bar when it rises, with the runner still in
/// the lower part of the picture. Off that roof the camera eases back to the ordinary follow.
/// </summary>
public sealed class BossRoofFraming : Behaviour
{
    /// <summary>The rig's follow, whose offset from the runner this moves.</summary>
    public SmoothFollow? Follow;

    /// <summary>The point ahead of the runner the camera looks at.</summary>
    public Transform? Focus;

    public Vector3 FollowOffset;
    public Vector3 FocusOffset;
    public Vector3 BossFollowOffset;
    public Vector3 BossFocusOffset;

    /// <summary>How fast the framing changes, in whole changes per second.</summary>
    public float Rate = 0.8f;

    private float _blend;

    /// <summary>0 on the ordinary follow, 1 on the boss roof's framing, between while it changes.</summary>
    public float Blend => _blend;

    protected override void Update()
    {
        if (Follow is null || Focus is null)
            return;
        var target = ForwardState.currentFloor is { IsAlive: true, BuildingType: Building.Type.Boss } ? 1f : 0f;
        _blend = MathX.MoveTowards(_blend, target, Rate * Time.DeltaTime);
        var eased = _blend * _blend * (3f - 2f * _blend);
        Follow._offsetPos = Vector3.Lerp(FollowOffset, BossFollowOffset, eased);
        Focus.LocalPosition = Vector3.Lerp(FocusOffset, BossFocusOffset, eased);
    }
}
