/*
 * Builds a small scene for trigger tests: numbered boxes, the manager that watches them and a
 * ball. The constructor sets everything up, after which a test calls Visit and reads Reports.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Util;

/// <summary>Trigger boxes in a row along x, watched by a manager, and a kinematic ball that visits them.</summary>
internal sealed class TriggerYard
{
    /// <summary>
    /// Must stay well above the box size of 10 plus the ball's radius of 2, or one visit could
    /// touch two boxes.
    /// </summary>
    public const float Spacing = 100f;

    public TriggerYard(int count, TriggerObjectsManager.e_ActionOnTigger action)
    {
        Objects = new TriggerObject[count];
        for (var i = 0; i < count; i++)
        {
            var box = new SceneObject("Box " + i) { Tag = "Target" };
            box.Transform.Position = new Vector3(i * Spacing, 0f, 0f);
            box.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 10f);
            Objects[i] = box.AddComponent<TriggerObject>();
        }
        var managerObject = new SceneObject("Manager");
        // The manager stays inactive while its objects, action and handler are set, so that it
        // prepares itself with the full set on activation.
        managerObject.SetActive(false);
        Manager = managerObject.AddComponent<TriggerObjectsManager>();
        Manager._objects = Objects;
        Manager._actionOnTigger = action;
        Manager.OnEnterToObjectEvent += (left, obj, _) => Reports.Add((left, obj));
        managerObject.SetActive(true);

        Ball = new SceneObject("Ball");
        // The parking place, far above the boxes; Visit returns the ball here, so that the next
        // visit counts as a new entry.
        Ball.Transform.Position = new Vector3(0f, 1000f, 0f);
        Ball.AddComponent<SphereCollider>().Radius = 2f;
        Ball.AddComponent<RigidBody>().IsKinematic = true;
    }

    public TriggerObject[] Objects { get; }

    public TriggerObjectsManager Manager { get; }

    public SceneObject Ball { get; }

    public List<(int Left, TriggerObject Obj)> Reports { get; } = [];

    /// <summary>Puts the ball inside box <paramref name="index"/> for a few frames, then lifts it clear.</summary>
    public void Visit(HeadlessHost host, int index)
    {
        Ball.Transform.Position = new Vector3(index * Spacing, 0f, 0f);
        // Physics needs time to notice the overlap, and after the move away, to notice its end.
        host.RunFrames(3);
        Ball.Transform.Position = new Vector3(0f, 1000f, 0f);
        host.RunFrames(3);
    }
}
