using System.Numerics;
using Skyhook.Content.World;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Player;

/// <summary>
/// The runner's visible body under "Model", 20 units tall: legs with shoes, a dark jacket with a red scarf, a head
/// with hair and a red headband (read from behind), a hook launcher on the back, and two arms each holding a
/// silver pistol with a glowing sight. The animator turns the joints "Leg L/R" and "Arm L/R" and breathes "Body";
/// the unit capsule is two units long, so a capsule part's height scale is half its length. A <see cref="HeroOutfit"/>
/// on "Model" colours the jacket, the scarf and headband and the guns' slides after the looks the player wears.
/// </summary>
internal static class HeroFigure
{
    public const float ShoulderHeight = 15.5f;
    public static readonly Vector3 BodyScale = new(7f, 4.2f, 4.6f);

    private static readonly Material Jacket = Parts.Lit("Hero jacket", "#2A3050");
    private static readonly Material Trousers = Parts.Lit("Hero trousers", "#1B1D26");
    private static readonly Material Scarf = Parts.Glowing("Hero scarf", "#E8412E");
    private static readonly Material Hair = Parts.Lit("Hero hair", "#2A1A12");
    private static readonly Material Shoe = Parts.Lit("Hero shoe", "#F2F2F2");
    private static readonly Material Steel = Parts.Lit("Pistol", "#C9CED6");
    private static readonly Material Grip = Parts.Lit("Pistol grip", "#25272C");
    private static readonly Material Sight = Parts.Glowing("Pistol sight", "#FFB02E");

    public static SceneObject Build(SceneObject root, out SceneObject leftGun, out SceneObject rightGun)
    {
        var model = new SceneObject("Model");
        model.Transform.SetParent(root.Transform, false);
        foreach (var (name, x) in new[] { ("Leg L", -1.8f), ("Leg R", 1.8f) })
        {
            var leg = Joint(model, name, new Vector3(x, 9f, 0f));
            Parts.Solid(leg, "Mesh", MeshKind.Capsule, new Vector3(0f, -4.3f, 0f), new Vector3(2.6f, 4.3f, 2.6f), Trousers);
            Parts.Box(leg, "Shoe", new Vector3(0f, -8.4f, 0.7f), new Vector3(2.4f, 1.4f, 3.8f), Shoe);
        }
        var body = Parts.Solid(model, "Body", MeshKind.Capsule, new Vector3(0f, 12.5f, 0f), BodyScale, Jacket);
        var scarf = Parts.Solid(model, "Scarf", MeshKind.Cylinder, new Vector3(0f, 16.4f, 0f), new Vector3(4.6f, 1.6f, 4f), Scarf);
        var tail = Parts.Solid(model, "Scarf tail", MeshKind.Box, new Vector3(1f, 14.6f, -2.3f), new Vector3(1.6f, 3.4f, 0.5f), Scarf);
        Parts.Box(model, "Launcher", new Vector3(0f, 12.8f, -2.8f), new Vector3(4.6f, 5.6f, 2f), Palette.DarkMetal);
        Parts.Solid(model, "Head", MeshKind.Sphere, new Vector3(0f, 19.2f, 0f), new Vector3(4.8f), Palette.Skin);
        Parts.Solid(model, "Hair", MeshKind.Sphere, new Vector3(0f, 19.9f, -0.5f), new Vector3(5.1f, 4.4f, 4.6f), Hair);
        var headband = Parts.Solid(model, "Headband", MeshKind.Cylinder, new Vector3(0f, 19.9f, 0f), new Vector3(5.2f, 0.9f, 5.2f), Scarf);
        leftGun = Arm(model, "Arm L", -4.6f, "Gun L");
        rightGun = Arm(model, "Arm R", 4.6f, "Gun R");
        model.AddComponent(new HeroOutfit
        {
            Jacket = [RendererOf(body), RendererOf(model, "Arm L/Mesh"), RendererOf(model, "Arm R/Mesh")],
            Scarf = [RendererOf(scarf), RendererOf(tail), RendererOf(headband)],
            Guns = [RendererOf(leftGun, "Slide"), RendererOf(rightGun, "Slide")],
        });
        return model;
    }

    private static MeshRenderer RendererOf(SceneObject part) => part.GetComponent<MeshRenderer>()!;

    private static MeshRenderer RendererOf(SceneObject parent, string path) => RendererOf(parent.Transform.Find(path)!.SceneObject);

    /// <summary>An arm hanging from its shoulder joint with a hand and the pistol it holds, barrel forward.</summary>
    private static SceneObject Arm(SceneObject model, string name, float x, string gunName)
    {
        var arm = Joint(model, name, new Vector3(x, ShoulderHeight, 0f));
        Parts.Solid(arm, "Mesh", MeshKind.Capsule, new Vector3(0f, -3.4f, 0f), new Vector3(2.2f, 3.4f, 2.2f), Jacket);
        Parts.Solid(arm, "Hand", MeshKind.Sphere, new Vector3(0f, -6.8f, 0f), new Vector3(2.2f), Palette.Skin);
        var gun = new SceneObject(gunName);
        gun.Transform.SetParent(arm.Transform, false);
        gun.Transform.LocalPosition = new Vector3(0f, -6.8f, 0f);
        Parts.Box(gun, "Grip", new Vector3(0f, -0.6f, 0f), new Vector3(1.1f, 2.2f, 1.3f), Grip);
        Parts.Box(gun, "Slide", new Vector3(0f, 0.6f, 1.6f), new Vector3(1.3f, 1.5f, 5f), Steel);
        Parts.Box(gun, "Sight", new Vector3(0f, 1.45f, 3.6f), new Vector3(0.5f, 0.5f, 0.8f), Sight);
        Parts.Mark(gun, "Muzzle", new Vector3(0f, 0.6f, 4.3f));
        Parts.Mark(gun, "Casing port", new Vector3(0.7f, 1.1f, 1f));
        return gun;
    }

    private static SceneObject Joint(SceneObject parent, string name, Vector3 at)
    {
        var joint = new SceneObject(name);
        joint.Transform.SetParent(parent.Transform, false);
        joint.Transform.LocalPosition = at;
        return joint;
    }
}
