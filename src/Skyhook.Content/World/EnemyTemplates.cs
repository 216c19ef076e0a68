using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.World;

/// <summary>
/// The policeman and the boss: a figure in high-visibility colours with a jet pack, a gun whose muzzle effect
/// also marks where bullets start, jet trails, a body animator ("Shoot", "Die") and a jet animator ("Fly").
/// The boss is far bigger, in red armour with a glowing visor.
/// </summary>
internal static class EnemyTemplates
{
    public const string PolicemanName = "Enemy/Policeman";
    public const string BossName = "Enemy/Boss";
    public const float BodyHeight = 22f;
    public const float WalkSpeedFactor = 0.25f;

    /// <summary>What a struck enemy's body shows for a moment: flat white, unlit.</summary>
    private static readonly Material HitFlashMaterial = Parts.Flat("Hit flash", "#FFFFFF");

    public static Template Policeman => new(PolicemanName, () => Build(PolicemanName, EnemyLook.Policeman, boss: false));

    public static Template Boss => new(BossName, () => Build(BossName, EnemyLook.Boss, boss: true));

    private static SceneObject Build(string name, EnemyLook look, bool boss)
    {
        var root = new SceneObject(name) { Tag = "Policeman" };
        var scale = look.Scale;
        var height = BodyHeight * scale;
        var body = root.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, height / 2f, 0f);
        body.Radius = 4f * scale;
        body.Height = height;
        Parts.Kinematic(root);

        var figure = EnemyFigure.Build(root, height, look, out var pack, out var weapon);
        var shadow = root.AddComponent<ContactShadow>();
        shadow.Diameter = 13f * scale;
        shadow.Disc = Shadows.Blob(root, Vector3.Zero, shadow.Diameter).Transform;
        var muzzle = Parts.Effect(weapon, "Muzzle", 0.1f, 0.1f, "#FFE27A");
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        muzzle.StartSize = 0.4f;

        var enemy = root.AddComponent<Enemy>();
        enemy._boss = boss;
        // A quarter of the run speed: 20 units/s at the shipped 80, which gives a player several seconds to aim at
        // a roof's police before the nearest one closes to 200 units.
        enemy._cfSpeed = WalkSpeedFactor;
        enemy._shoot = muzzle;
        enemy._weapon = weapon.Transform;
        enemy._jetTrail =
        [
            Trail(pack, new Vector3(-0.3f, -0.6f, 0f)),
            Trail(pack, new Vector3(0.3f, -0.6f, 0f)),
        ];
        EnemyAnimation.Attach(root, enemy, pack, $"{figure.Name}/{weapon.Name}");

        var flash = root.AddComponent<HitFlash>();
        flash.Enemy = enemy;
        flash.Body = [.. figure.GetComponentsInChildren<MeshRenderer>()];
        flash.Flash = HitFlashMaterial;
        flash.Coins = boss ? 12 : 5;
        flash.DeathBlast = boss ? EffectTemplates.BossBlastName : "";
        return root;
    }

    private static ParticleSystem Trail(SceneObject pack, Vector3 localPosition)
    {
        var trail = Parts.Effect(pack, "Jet trail", 1f, 0.5f, "#FF8A2A", loop: true);
        trail.Transform.LocalPosition = localPosition;
        // Particles grow with the pack's scale; a third of the pack keeps the flame from hiding the figure.
        trail.StartSize = 0.3f;
        return trail;
    }
}
