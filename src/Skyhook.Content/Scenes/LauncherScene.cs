using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>Build index 0: the launcher and its progress bar.</summary>
internal static class LauncherScene
{
    public static void Build()
    {
        new SceneObject("Launcher").AddComponent<Launcher>();
    }
}
