using Skyhook.Engine;

namespace Sources;

/// <summary>A scene object's link to the target overlay, found when the object is created.</summary>
public sealed class MarkObject : Behaviour
{
    public MarkSystem? markSystem;
    public Sprite? markSprite;
    public bool isInit;

    protected override void Awake() => markSystem = SceneObject.FindObjectOfType<MarkSystem>();
}
