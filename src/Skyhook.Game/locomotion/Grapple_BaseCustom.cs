using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The two-rope free-aim hook: hooks swing on a slack rope (no spring), space lets go with a strong boost, and
/// when aiming through the pointer only anchors count: a shot at anything else just lets go. The aiming ray
/// through the pointer reaches as far as the current level's longest hook.
/// </summary>
public sealed class Grapple_BaseCustom : FreeAimGrapple
{
    public LineRenderer? LR1;
    public LineRenderer? LR2;
    public SceneObject? LineStart1;
    public SceneObject? LineStart2;
    public SceneObject? FakeHook1;
    public SceneObject? FakeHook2;

    protected override float ReleaseBoost => 1.5f;

    protected override float PointerRange => Stage.PlayedLevel.MaxDistance;

    protected override float HookSpring => 0f;

    protected override float HookDamper => 0f;

    protected override bool PointerShotOnlyHooks => true;

    protected override void LateUpdate()
    {
        DrawRope(LR1, LineStart1);
        DrawRope(LR2, LineStart2);
    }

    protected override void HideFakeHooks()
    {
        FakeHook1?.SetActive(false);
        if (ThirdPerson)
            FakeHook2?.SetActive(false);
    }

    protected override void ShowFakeHooks() => FakeHook1?.SetActive(true);

    protected override void SetRope(bool visible)
    {
        if (LR1 is not null)
            LR1.Enabled = visible;
        if (LR2 is not null)
            LR2.Enabled = visible;
    }
}
