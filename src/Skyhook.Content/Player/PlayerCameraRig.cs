using System.Numerics;
using Skyhook.Content.World;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Player;

/// <summary>
/// The camera rig the player carries: the rig follows the player from behind and above, the camera looks at a
/// point ahead on the roofs, and while the hook holds the camera eases out to the side to frame the swing.
/// </summary>
internal static class PlayerCameraRig
{
    public static readonly Vector3 FollowOffset = new(28f, 62f, -135f);
    public static readonly Vector3 FocusOffset = new(0f, 6f, 300f);
    public static readonly Vector3 SwingOffset = new(70f, 10f, -30f);

    // On the boss's roof: further back and higher, looking higher, so the boss's rise stays in view under its bar.
    public static readonly Vector3 BossFollowOffset = new(28f, 130f, -300f);
    public static readonly Vector3 BossFocusOffset = new(0f, 80f, 300f);

    public static void Attach(SceneObject player, Grapple_Base hook)
    {
        var rig = new SceneObject("Camera Rig");
        rig.Transform.SetParent(player.Transform, false);
        rig.Transform.LocalPosition = FollowOffset;
        var follow = rig.AddComponent<SmoothFollow>();
        follow._target = player.Transform;
        follow._offsetPos = FollowOffset;
        follow._speedAxisX = 4f;
        follow._speedAxisY = 3f;
        follow._speedAxisZ = 8f;

        var focus = new SceneObject("Camera Focus");
        focus.Transform.SetParent(player.Transform, false);
        focus.Transform.LocalPosition = FocusOffset;
        rig.AddComponent(new BossRoofFraming
        {
            Follow = follow,
            Focus = focus.Transform,
            FollowOffset = FollowOffset,
            FocusOffset = FocusOffset,
            BossFollowOffset = BossFollowOffset,
            BossFocusOffset = BossFocusOffset,
        });

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(rig.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        // Narrow enough that the nearest policeman stands over 60 px tall on a 720 px window when a fight starts.
        camera.FieldOfView = 48f;
        camera.Near = 1f;
        camera.Far = 6000f;
        camera.BackgroundColor = GameplayScene.Sky;
        cameraObject.Transform.LocalRotation = Rotations.LookRotation(FocusOffset - FollowOffset, Vector3.UnitY);
        var look = cameraObject.AddComponent<LookAt>();
        look._target = focus.Transform;
        look._speedAxisX = 6f;
        look._speedAxisY = 6f;
        // After the look-at, so the jolt moves the camera it has just turned.
        cameraObject.AddComponent<CameraShake>().Hook = hook;

        var rigCam = rig.AddComponent<TP_Cam>();
        rigCam.CameraExpected = Parts.Mark(rig, "Camera Expected", SwingOffset);
        rigCam.CameraSmoother = 1.5f;
        rigCam.Grapple = hook;

        // The stage's scene reference registry: code finds the camera helpers by type through Game.References.
        var references = new SceneObject("[SceneReferences]");
        references.Transform.SetParent(player.Transform, false);
        references.AddComponent<SceneReferences>()._objects = [rig, cameraObject];
    }
}
