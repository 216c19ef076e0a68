using Skyhook.Engine;

namespace Sources.UI;

/// <summary>
/// The scene's anchor for the UI module: where backgrounds, screens and windows live, and the shared overlay
/// that dims the game behind windows. One per scene; the scene builder sets the references.
/// </summary>
public sealed class UiSceneReferences : Behaviour
{
    private ModuleUi? _module;

    public Transform Backgrounds { get; set; } = null!;

    /// <summary>Screens are created under this.</summary>
    public Transform Scenes { get; set; } = null!;

    /// <summary>Windows are created under this.</summary>
    public Transform Windows { get; set; } = null!;

    public UiAnimationFadeTween? Overlay { get; set; }

    /// <summary>Binds the module and registers every control under the anchor, inactive ones included, in hierarchy order.</summary>
    public void Initialize(ModuleUi ui)
    {
        _module = ui;
        foreach (var control in SceneObject.GetComponentsInChildren<IControl>(includeInactive: true))
            ui.Add(control);
    }

    protected override void OnDestroy() => _module?.Remove(this);
}
