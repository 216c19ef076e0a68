using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Keeps its object across scene unloads when it sits in any scene but the launcher (in the launcher it does
/// nothing). For scene definitions: put it on an object of services that must outlive the scene it comes in with.
/// The shipped scenes need none: the hub's services are plain objects and its runners keep themselves.
/// </summary>
public sealed class ServicesInitializer : Behaviour
{
    protected override void Start()
    {
        if (SceneObject.Scene is { BuildIndex: not 0 })
            SceneObject.KeepAcrossScenes();
    }
}
