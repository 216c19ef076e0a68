/*
 * Assembles the playground's player on one root object and returns a Rig of the pieces
 * PlaygroundScene wires up. The two hooks share a voice source, a shoot point and the settings
 * written by Equip, but each has its own rope lines and fake hooks. Model has to run before the
 * hooks are filled in, since its hands are their rope starts. The root's origin is the middle of
 * the body, so local heights are measured from there, not from the feet.
 */
using System.Numerics;
using Skyhook.Content.Audio;
using Skyhook.Content.Player;
using Skyhook.Content.World;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Playground;

/// <summary>
/// The playground's player: a dynamic body walked by the base mover, the two free-aim hooks (the controller
/// enables one at a time), the swipe that throws, a hold point in front of the hands, and the camera riding
/// behind the shoulder, aiming through the pointer.
/// </summary>
internal static class PlaygroundPlayer
{
    public const float Height = 1.8f;

    /// <summary>The template of the hooks' head, the stage's claw at this scene's scale.</summary>
    public const string HookName = "PlaygroundHook";

    /// <summary>Where the camera sits on the player; the origin hook puts it back here when it lets go.</summary>
    public static readonly Vector3 CameraStandard = new(0.9f, 1.6f, -7f);

    private static readonly Material Suit = Parts.Lit("Playground suit", "#2F6BB3");
    private static readonly Material Rope = Parts.Lit("Playground rope", "#E8D9A8");

    /// <summary>
    /// PlaygroundScene gives the controller the body's transform, both hooks and the swipe, and
    /// makes HoldPoint the default parent of the yard's throwables.
    /// </summary>
    public sealed record Rig(SceneObject Body, Grapple_Base_Origin Origin, Grapple_BaseCustom Custom, ThrowingSwipe Swipe, Transform HoldPoint);

    public static Rig Build(Vector3 position, SceneObject world)
    {
        var root = new SceneObject("Player") { Tag = "Player", Layer = PlaygroundLayers.PlayerBody };
        // The position is that of the body's middle: a start at y = 1 with a half height of 0.9
        // leaves the feet 0.1 above a floor at y = 0.
        root.Transform.Position = position;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = Height;
        var body = root.AddComponent<RigidBody>();
        body.Mass = 1f;
        body.Drag = 0.1f;
        var voice = root.AddComponent<AudioSource>();

        var mover = root.AddComponent<Move_Base>();
        mover.WalkSpeed = 0.12f;
        mover.JumpMultiplier = 6f;
        // From the middle of the body, 1.8 / 2 = 0.9 gets to the feet and 0.15 more reaches just
        // into the ground, 1.05 in all.
        mover.GroundedRayDistance = Height / 2f + 0.15f;
        mover.ThirdPerson = true;

        Model(root, out var leftHand, out var rightHand);
        var shootPoint = Parts.Mark(root, "Shoot Point", new Vector3(0f, 0.6f, 0.4f)).SceneObject;

        var origin = root.AddComponent<Grapple_Base_Origin>();
        Equip(origin, voice, shootPoint);
        origin.LR = RopeLine(root, "Rope");
        origin.LineStart = rightHand;
        origin.FakeHook = Parts.Solid(root, "Fake hook", MeshKind.Torus, new Vector3(0.3f, 0f, -0.25f), new Vector3(0.25f), Palette.Metal);
        origin.CameraStandard = CameraStandard;

        var custom = root.AddComponent<Grapple_BaseCustom>();
        Equip(custom, voice, shootPoint);
        custom.LR1 = RopeLine(root, "Rope 1");
        custom.LR2 = RopeLine(root, "Rope 2");
        custom.LineStart1 = leftHand;
        custom.LineStart2 = rightHand;
        custom.FakeHook1 = Parts.Solid(root, "Fake hook 1", MeshKind.Torus, new Vector3(-0.3f, 0f, -0.25f), new Vector3(0.25f), Palette.Metal);
        custom.FakeHook2 = Parts.Solid(root, "Fake hook 2", MeshKind.Torus, new Vector3(0.3f, 0.1f, -0.25f), new Vector3(0.25f), Palette.Metal);

        var swipe = root.AddComponent<ThrowingSwipe>();
        // A one-unit crate centred here has its near face 0.5 ahead of the body's centre, outside
        // the capsule's 0.35 radius.
        var hold = Parts.Mark(root, "Hold Point", new Vector3(0.3f, 0.2f, 1f));
        CameraOn(root);
        return new Rig(root, origin, custom, swipe, hold);
    }

    /// <summary>
    /// Takes the base type so both hooks get identical settings; ropes, line starts and fake hooks
    /// differ and are set by Build.
    /// </summary>
    private static void Equip(FreeAimGrapple hook, AudioSource voice, SceneObject shootPoint)
    {
        hook.ThirdPerson = true;
        // A name, not an object: PlaygroundContent registers the scaled claw under this same
        // constant, so the two must stay in step.
        hook.HookPrefab = HookName;
        hook.ShootPoint = shootPoint;
        hook.Audio = voice;
        // Runs once per hook on the same source with the same sound, so the second call writes the
        // same values again.
        hook.LaunchSound = PlayerSounds.Bind(voice, SoundNames.HookThrow);
        // Loaded without Bind, which would replace the launch clip on the shared voice source.
        hook.HitSuccess = AudioContent.LoadClip(SoundNames.HookHit);
        hook.GrapplingCooldown = 10f;
        hook.CooldownTimer = 10f;
        hook.MaxGrappleRange = PlaygroundYard.HookRange;
        hook.TravelSpeed = 20f;
    }

    /// <summary>A simple figure in the hero's colours; the origin of the body is its middle.</summary>
    private static void Model(SceneObject root, out SceneObject leftHand, out SceneObject rightHand)
    {
        var model = new SceneObject("Model");
        model.Transform.SetParent(root.Transform, false);
        // Moved down by half the height so the parts below can be placed from the feet: the head
        // at 1.62 ends up 0.72 above the root's origin, its top at 1.79, just under Height.
        model.Transform.LocalPosition = new Vector3(0f, -Height / 2f, 0f);
        Parts.Solid(model, "Body", MeshKind.Capsule, new Vector3(0f, 1.05f, 0f), new Vector3(0.55f, 0.9f, 0.4f), Suit);
        Parts.Solid(model, "Head", MeshKind.Sphere, new Vector3(0f, 1.62f, 0f), new Vector3(0.34f), Palette.Skin);
        Parts.Solid(model, "Leg L", MeshKind.Capsule, new Vector3(-0.14f, 0.35f, 0f), new Vector3(0.16f, 0.7f, 0.16f), Palette.Player);
        Parts.Solid(model, "Leg R", MeshKind.Capsule, new Vector3(0.14f, 0.35f, 0f), new Vector3(0.16f, 0.7f, 0.16f), Palette.Player);
        leftHand = Parts.Solid(model, "Hand L", MeshKind.Capsule, new Vector3(-0.38f, 1.15f, 0.2f), new Vector3(0.14f, 0.5f, 0.14f), Suit);
        rightHand = Parts.Solid(model, "Hand R", MeshKind.Capsule, new Vector3(0.38f, 1.15f, 0.2f), new Vector3(0.14f, 0.5f, 0.14f), Suit);
    }

    /// <summary>
    /// Gives each line its own child object and leaves it disabled, so no rope shows until other
    /// code enables it.
    /// </summary>
    private static LineRenderer RopeLine(SceneObject root, string name)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(root.Transform, false);
        var line = holder.AddComponent<LineRenderer>();
        line.Width = 0.06f;
        line.Material = Rope;
        line.Color = Color.FromHex("#E8D9A8");
        line.Enabled = false;
        return line;
    }

    /// <summary>
    /// The camera is a direct child of the body and so moves and turns with it; no follow or
    /// look-at component is added, unlike the stage's rig.
    /// </summary>
    private static void CameraOn(SceneObject root)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(root.Transform, false);
        cameraObject.Transform.LocalPosition = CameraStandard;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        camera.Near = 0.1f;
        // Beyond the scene's FogEnd of 420, so distant things have already faded into the fog,
        // which shares the background's Sky colour, before they are clipped.
        camera.Far = 600f;
        camera.BackgroundColor = PlaygroundScene.Sky;
    }
}
