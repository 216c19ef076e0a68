/*
 * Assembles the whole player object in code and wires its parts to each other. Build makes the
 * root with its collider and body, then the figure, then the hook, and Equip fills in the hook's
 * references to guns, ropes, sounds and effects; the mover and the camera rig come last. The order
 * matters: the animator needs the model, Equip needs the guns the figure hands out, and the camera
 * rig needs the finished hook component. Positions are local to the root, whose origin lies at the
 * player's feet.
 */
using System.Numerics;
using Skyhook.Content.World;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Player;

/// <summary>
/// The player: a kinematic body with a trigger capsule, the hook, an animated model with a gun in each hand,
/// the aim pivot and its aim point, rope starts and fake hooks, speed lines and wind, and the camera rig that
/// frames the run, the swing and the fights. The movement machine places it every physics step.
/// </summary>
internal static class PlayerTemplate
{
    /// <summary>The player template's and its object's name (its tag reads the same), found by both. Fixed by the scene contract: do not rename.</summary>
    public const string Name = "Player";
    /// <summary>
    /// Sizes the capsule and sets how high the hook's shoot point sits.
    /// </summary>
    public const float Height = 20f;
    /// <summary>
    /// Taken from the figure, so the aim pivot stays level with the arm joints if the figure
    /// changes.
    /// </summary>
    public const float ShoulderHeight = HeroFigure.ShoulderHeight;

    /// <summary>How far ahead of the aim pivot the aim point sits.</summary>
    public const float AimDistance = 500f;

    /// <summary>
    /// The hook swaps between these two; being static, one pair serves every player built.
    /// </summary>
    private static readonly Material RopeCurve = Parts.Lit("Rope loose", "#C9B27A");
    private static readonly Material RopeString = Parts.Glowing("Rope taut", "#F4E3A6");

    public static Template Template => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name) { Tag = "Player", Layer = PlayerLayers.Player };
        var capsule = root.AddComponent<CapsuleCollider>();
        // Centred at half its height, 10, so the capsule spans 0 to 20 and stands on the root's
        // origin.
        capsule.Center = new Vector3(0f, Height / 2f, 0f);
        capsule.Radius = 4f;
        capsule.Height = Height;
        capsule.IsTrigger = true;
        var body = Parts.Kinematic(root);
        // The movement code places the body, so gravity must not pull on it as well.
        body.UseGravity = false;
        var voice = root.AddComponent<AudioSource>();

        var model = BuildModel(root, out var leftGun, out var rightGun);
        var hook = root.AddComponent<Grapple_Base>();
        // Bind throws if the audio catalogue is not registered, so audio content has to be in
        // place before a player is built. It also sets the clip, volume and group on the voice
        // source.
        hook.LaunchSound = PlayerSounds.Bind(voice, SoundNames.HookThrow);
        hook.anim = PlayerAnimation.Attach(model);
        model.AddComponent<PlayerAnimatorEvent>();
        Equip(root, hook, leftGun, rightGun);

        var mover = root.AddComponent<Move_Base>();
        // Movement starts switched off and stays so until other code sets this flag.
        mover.CanPlayerMove = false;
        mover.ThirdPerson = true;
        mover.GroundedRayDistance = 3f;
        PlayerCameraRig.Attach(root, hook);
        return root;
    }

    private static SceneObject BuildModel(SceneObject root, out SceneObject leftGun, out SceneObject rightGun)
    {
        var model = HeroFigure.Build(root, out leftGun, out rightGun);
        foreach (var gun in new[] { leftGun, rightGun })
        {
            // Each gun carries its own line, hidden at the start.
            var line = gun.AddComponent<LineRenderer>();
            line.Width = 0.25f;
            line.Color = new Color(1f, 0.25f, 0.2f, 0.6f);
            line.Enabled = false;
        }
        var shadow = root.AddComponent<ContactShadow>();
        shadow.Disc = Shadows.Blob(root, Vector3.Zero, 14f).Transform;
        // Must equal the size given to the blob above.
        shadow.Diameter = 14f;
        shadow.Body = model.Transform;
        return model;
    }

    private static void Equip(SceneObject root, Grapple_Base hook, SceneObject leftGun, SceneObject rightGun)
    {
        GunOf(leftGun, GGun.Hand.Left);
        GunOf(rightGun, GGun.Hand.Right);

        var pivot = new SceneObject("Aim Pivot");
        pivot.Transform.SetParent(root.Transform, false);
        pivot.Transform.LocalPosition = new Vector3(0f, ShoulderHeight, 0f);
        // The long arm magnifies the pivot's turn: one degree moves the aim point by about 8.7
        // units.
        hook.aimPoint = Parts.Mark(pivot, "Aim Point", new Vector3(0f, 0f, AimDistance));

        // The hook is given a name, not a template, so PlayerContent must have registered
        // HookTemplate under it.
        hook.HookPrefab = HookTemplate.Name;
        // Level with the top of the capsule and ahead by its radius of 4.
        hook.ShootPoint = Parts.Mark(root, "Shoot Point", new Vector3(0f, Height, 4f)).SceneObject;
        // "Muzzle" is a mark made by HeroFigure's arms; rename it in both places or this lookup
        // fails while the player is built.
        hook.LineStart1 = leftGun.Transform.Find("Muzzle")!.SceneObject;
        hook.LineStart2 = rightGun.Transform.Find("Muzzle")!.SceneObject;
        hook.LR1 = Rope(root, "Rope 1");
        hook.LR2 = Rope(root, "Rope 2");
        hook._curveMaterial = RopeCurve;
        hook._stringMateral = RopeString;
        hook.FakeHook1 = Parts.Solid(root, "Fake hook 1", MeshKind.Torus, new Vector3(-2.5f, 9f, -3f), new Vector3(2.5f), Palette.Metal);
        hook.FakeHook2 = Parts.Solid(root, "Fake hook 2", MeshKind.Torus, new Vector3(2.5f, 9f, -3f), new Vector3(2.5f), Palette.Metal);
        hook.GrapplingCooldown = 10f;
        hook.CooldownTimer = 10f;

        var wind = new SceneObject("Wind");
        wind.Transform.SetParent(root.Transform, false);
        // The wind needs a source of its own: Bind overwrites a source's clip, and the root's
        // voice already holds the throw sound.
        hook.WindSoundFX = wind.AddComponent<AudioSource>();
        PlayerSounds.Bind(hook.WindSoundFX, SoundNames.Wind);
        hook.WindSoundFX.Loop = true;
        hook.WindSoundFX.Enabled = false;

        var speed = Parts.Effect(root, "Speed lines", 1f, 0.3f, "#FFFFFF", loop: true);
        speed.PlayOnAwake = false;
        speed.RateOverTime = 80f;
        // The emitter sits 40 units ahead at mid-height, and the negative speed reverses the
        // lines' travel.
        speed.StartSpeed = -60f;
        speed.ShapeRadius = 25f;
        speed.Transform.LocalPosition = new Vector3(0f, 10f, 40f);
        hook.SpeedFX = speed.SceneObject;
    }

    private static void GunOf(SceneObject gun, GGun.Hand hand)
    {
        var component = gun.AddComponent<GGun>();
        component._hand = hand;
        // Both marks come from HeroFigure, and their names must match the ones given there.
        component.startLine = gun.Transform.Find("Muzzle");
        component.pointGilza = gun.Transform.Find("Casing port");
        MuzzleFlashes.Attach(gun);
    }

    /// <summary>
    /// Makes one rope line on its own child object, hidden until it is enabled.
    /// </summary>
    private static LineRenderer Rope(SceneObject root, string name)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(root.Transform, false);
        var line = holder.AddComponent<LineRenderer>();
        line.Width = 0.5f;
        line.Color = Color.FromHex("#E8D9A8");
        line.Enabled = false;
        return line;
    }
}
