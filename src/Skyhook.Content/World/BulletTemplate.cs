using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.World;

/// <summary>The shot both the enemies and the player's guns fire: a bright tracer with a trail, or a casing.</summary>
internal static class BulletTemplate
{
    public const string Name = "Bullet";

    /// <summary>A fine, pale spark trail behind the tracer; the tracer itself carries the colour.</summary>
    private static readonly Color TrailColor = Color.FromHex("#FFF3B0");

    public static Template Template => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        // A long, unlit streak trailing behind the hit point: at the distances of a fight a round slug is a speck.
        var slug = Parts.Solid(root, "Slug", MeshKind.Capsule, new Vector3(0f, 0f, -2.5f), new Vector3(0.7f, 0.7f, 6f), Palette.Bullet);
        var casing = Parts.Solid(root, "Casing", MeshKind.Cylinder, Vector3.Zero, new Vector3(0.4f, 0.8f, 0.4f), Palette.Metal);
        casing.SetActive(false);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = 1.5f;
        trigger.IsTrigger = true;
        Parts.Kinematic(root);

        var bullet = root.AddComponent<Bullet>();
        bullet._bullet = slug;
        bullet._gilza = casing;
        bullet._trail = Parts.Effect(root, "Trail", 3f, 0.12f, TrailColor, loop: true);
        bullet._trail.StartSize = 0.3f;
        bullet._trail.PlayOnAwake = true;
        bullet._trail.RateOverTime = 60f;
        bullet._trail.StartSpeed = 0f;
        bullet._bloodParticle = EffectTemplates.BloodName;
        bullet._hitParticle = EffectTemplates.HitName;
        bullet._speed = 400f;
        return root;
    }
}
