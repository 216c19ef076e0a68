namespace Skyhook.Engine;

/// <summary>
/// Something a canvas draws in its object's <see cref="UiRect"/> (added when missing). A graphic that is a
/// raycast target is what the pointer hits: it takes pointer events and hides what is under it.
/// </summary>
public abstract class Graphic : Component
{
    public bool Enabled { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    public abstract bool RaycastTarget { get; set; }

    /// <summary>Multiplied into the colour when drawn; buttons use it to tint their image.</summary>
    internal Color Tint { get; set; } = Color.White;

    public UiRect Rect => SceneObject.GetComponent<UiRect>()!;

    internal bool IsDrawn => Enabled && IsActiveInWorld;

    protected internal override void OnAttached()
    {
        if (SceneObject.GetComponent<UiRect>() == null)
            SceneObject.AddComponent<UiRect>();
    }
}
