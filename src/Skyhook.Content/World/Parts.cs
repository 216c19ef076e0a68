using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>Small builders for procedural template parts: lit solids, empty markers and colliders.</summary>
internal static class Parts
{
    public static Material Lit(string name, string hex) => new(name, Color.FromHex(hex));

    public static Material Glowing(string name, string hex)
    {
        var material = Lit(name, hex);
        material.EmissionColor = Color.FromHex(hex);
        return material;
    }

    /// <summary>Unlit, in exactly its colour whatever the light and the fog: for glows that must read at any distance.</summary>
    public static Material Flat(string name, string hex) => new(name, Color.FromHex(hex)) { Unlit = true };

    /// <summary>A child drawn with a unit mesh stretched to <paramref name="size"/> around <paramref name="center"/>.</summary>
    public static SceneObject Solid(SceneObject parent, string name, MeshKind kind, Vector3 center, Vector3 size, Material material)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = center;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Shapes.Of(kind);
        renderer.SharedMaterial = material;
        return part;
    }

    public static SceneObject Box(SceneObject parent, string name, Vector3 center, Vector3 size, Material material) =>
        Solid(parent, name, MeshKind.Box, center, size, material);

    /// <summary>An empty child that only marks a place.</summary>
    public static Transform Mark(SceneObject parent, string name, Vector3 position)
    {
        var mark = new SceneObject(name);
        mark.Transform.SetParent(parent.Transform, false);
        mark.Transform.LocalPosition = position;
        return mark.Transform;
    }

    public static BoxCollider BoxVolume(SceneObject owner, Vector3 center, Vector3 size, bool trigger = false)
    {
        var collider = owner.AddComponent<BoxCollider>();
        collider.Center = center;
        collider.Size = size;
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>A body moved by code, so its colliders meet static ones and triggers.</summary>
    public static RigidBody Kinematic(SceneObject owner)
    {
        var body = owner.AddComponent<RigidBody>();
        body.IsKinematic = true;
        return body;
    }

    /// <summary>A particle effect child that waits to be played, emitting for <paramref name="duration"/> seconds.</summary>
    public static ParticleSystem Effect(SceneObject parent, string name, float duration, float lifetime, string hex, bool loop = false) =>
        Effect(parent, name, duration, lifetime, Color.FromHex(hex), loop);

    /// <summary>As the hex form, for templates built often: they parse their colour once.</summary>
    public static ParticleSystem Effect(SceneObject parent, string name, float duration, float lifetime, Color color, bool loop = false)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(parent.Transform, false);
        var particles = holder.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Looping = loop;
        particles.Duration = duration;
        particles.StartLifetime = lifetime;
        particles.StartColor = color;
        return particles;
    }
}
