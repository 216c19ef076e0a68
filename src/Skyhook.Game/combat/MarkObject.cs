using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A scene object's link to the target overlay, found when the object is created; it does nothing per frame. For
/// templates of things the overlay may mark, to reach it from the target's side (<see cref="markSprite"/> and
/// <see cref="isInit"/> are there for them; nothing reads them). The overlay is given its target by
/// <see cref="MarkSystem.SetTaget"/>; no shipped template carries the overlay, so none carries this either.
/// </summary>
public sealed class MarkObject : Behaviour
{
    public MarkSystem? markSystem;
    public Sprite? markSprite;
    public bool isInit;

    protected override void Awake() => markSystem = SceneObject.FindObjectOfType<MarkSystem>();
}
