/*
 * Builds the objects that the physics tests work on. Box, Sphere and Capsule each create a new
 * scene object with one collider and return that collider. Body and Recorder then add a component
 * to the collider's own object, so a collider not passed to Body has no rigid body. StepHost
 * supplies the host that runs the scene.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes.</summary>
internal static class Make
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// The height includes both caps: a capsule of height 5 reaches 2.5 from its centre along its
    /// direction.
    /// </summary>
    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, CapsuleDirection direction, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        capsule.IsTrigger = trigger;
        return capsule;
    }

    public static RigidBody Body(Collider collider, bool kinematic = false, bool gravity = true)
    {
        var body = collider.SceneObject.AddComponent<RigidBody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    public static ContactRecorder Recorder(Collider collider) => collider.SceneObject.AddComponent<ContactRecorder>();

    /// <summary>A host whose frames are exactly one physics step long.</summary>
    public static HeadlessHost StepHost() => new(frameSeconds: Time.FixedDeltaTime);
}
