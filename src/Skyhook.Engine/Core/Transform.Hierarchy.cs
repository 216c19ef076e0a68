using System.Numerics;

namespace Skyhook.Engine;

public sealed partial class Transform
{
    /// <summary>
    /// Moves under a new parent (null makes it a root); by default the world pose is kept, and so is the pose it is
    /// drawn at. Without it the transform is placed at its local pose under the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant");
        }

        var wasActive = SceneObject.ActiveInHierarchy;
        var scene = SceneObject.Scene;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasMoving = ChainMovesBetweenSteps();
        var drawnFrom = wasMoving ? DrawnMatrixAt(0f, ownOffset: false).Translation : position;
        var drawnRotationFrom = wasMoving ? DrawnRotationAt(0f, ownOffset: false) : rotation;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (parent == null)
            SceneObject.OwnScene = scene;

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = scale / parentScale;
            CarryStepMotion(wasMoving, drawnFrom, drawnRotationFrom);
        }
        else
        {
            ResetInterpolation();
        }

        if (wasActive != SceneObject.ActiveInHierarchy)
            World.ActiveChanged(SceneObject, !wasActive);
    }

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        var list = Parent._children;
        list.Remove(this);
        // The removal shortens the list first, so Count means last place: in A, B, C, moving A to
        // 2 gives B, C, A.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first living match is taken without backtracking: with two children of the same
            // name, only the first one's subtree is searched.
            foreach (var child in current._children)
            {
                if (child.SceneObject.IsAlive && child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search for a descendant with that name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.SceneObject.IsAlive && child.Name == name)
                return child;
            var found = child.FindDeep(name);
            if (found != null)
                return found;
        }
        return null;
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }
}
