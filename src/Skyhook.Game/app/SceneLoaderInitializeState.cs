using System.Collections;
using Skyhook.Engine;

namespace Sources.Core.ModuleInitialize;

/// <summary>A stage that loads a scene additively and ends when the load is done.</summary>
public sealed class SceneLoaderInitializeState(int scene, int weight) : InitializeState(weight)
{
    private readonly int _scene = scene;

    public override IEnumerator Routine()
    {
        var load = Scenes.LoadAdditiveAsync(_scene);
        while (!load.IsDone)
            yield return null;
    }
}
