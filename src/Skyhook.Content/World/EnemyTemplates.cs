using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.World;

/// <summary>
/// The policeman and the boss: a capsule body with a jet pack, a gun whose muzzle effect also marks where
/// bullets start, jet trails, a body animator ("Shoot", "Die") and a jet animator ("Fly").
/// </summary>
internal static class EnemyTemplates
{
    public const string PolicemanName = "Enemy/Policeman";
    public const string BossName = "Enemy/Boss";
    public const float BodyHeight = 22f;

    public static Template Policeman => new(PolicemanName, () => Build(PolicemanName, 1f, Palette.Uniform, boss: false));

    public static Template Boss => new(BossName, () => Build(BossName, 2f, Palette.BossArmour, boss: true));

    private static SceneObject Build(string name, float scale, Material suit, bool boss)
    {
        var root = new SceneObject(name) { Tag = "Policeman" };
        var height = BodyHeight * scale;
        var body = root.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, height / 2f, 0f);
        body.Radius = 4f * scale;
        body.Height = height;
        Parts.Kinematic(root);

        var figure = new SceneObject("Figure");
        figure.Transform.SetParent(root.Transform, false);
        Parts.Solid(figure, "Body", MeshKind.Capsule, new Vector3(0f, height * 0.42f, 0f), new Vector3(7f, height * 0.75f, 5f) * new Vector3(scale, 1f, scale), suit);
        Parts.Solid(figure, "Head", MeshKind.Sphere, new Vector3(0f, height * 0.9f, 0f), new Vector3(4.5f * scale), Palette.Skin);
        var pack = Parts.Box(figure, "Jet pack", new Vector3(0f, height * 0.55f, -4f * scale), new Vector3(6f, 8f, 3f) * scale, Palette.Metal);
        var weapon = Parts.Box(figure, "Weapon", new Vector3(3.5f * scale, height * 0.55f, 4f * scale), new Vector3(1.2f, 1.6f, 7f) * scale, Palette.BossArmour);
        var muzzle = Parts.Effect(weapon, "Muzzle", 0.1f, 0.1f, "#FFE27A");
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);

        var enemy = root.AddComponent<Enemy>();
        enemy._boss = boss;
        enemy._shoot = muzzle;
        enemy._weapon = weapon.Transform;
        enemy._jetTrail =
        [
            Trail(pack, new Vector3(-0.3f, -0.6f, 0f)),
            Trail(pack, new Vector3(0.3f, -0.6f, 0f)),
        ];
        EnemyAnimation.Attach(root, enemy, pack, $"{figure.Name}/{weapon.Name}");
        return root;
    }

    private static ParticleSystem Trail(SceneObject pack, Vector3 localPosition)
    {
        var trail = Parts.Effect(pack, "Jet trail", 1f, 0.5f, "#FF8A2A", loop: true);
        trail.Transform.LocalPosition = localPosition;
        return trail;
    }
}
