namespace Skyhook.Engine;

/// <summary>
/// Opacity and interactivity for an object and everything under it. Nested groups multiply their alpha and
/// must all be interactable (and all block raycasts) for the elements under them to take pointer events.
/// An element under a group that blocks raycasts but is not interactable still hides what is behind it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity, kept within 0..1; a value that is not a number reads as 0.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through everything under the group.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of every group's alpha from this object up to the root.</summary>
    public static float AlphaAt(Transform transform)
    {
        var alpha = 1f;
        for (var t = transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group != null)
                alpha *= group._alpha;
        }
        return alpha;
    }

    /// <summary>Whether every group from this object up to the root is interactable.</summary>
    public static bool InteractableAt(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Interactable: false })
                return false;
        }
        return true;
    }
}
