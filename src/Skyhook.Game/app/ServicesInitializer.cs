using Skyhook.Engine;

namespace Sources;

/// <summary>Keeps its object across scene unloads when it sits in any scene but the launcher.</summary>
public sealed class ServicesInitializer : Behaviour
{
    protected override void Start()
    {
        if (SceneObject.Scene is { BuildIndex: not 0 })
            SceneObject.KeepAcrossScenes();
    }
}
