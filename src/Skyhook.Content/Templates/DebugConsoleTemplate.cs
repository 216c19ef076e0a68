using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>"DebugConsole": the in-game log console, instantiated once at launch.</summary>
internal static class DebugConsoleTemplate
{
    public const string Name = Launcher.DebugConsoleResource;

    public static Template Create() => new(Name, static () =>
    {
        var root = new SceneObject(Name);
        root.AddComponent<DebugConsole>();
        return root;
    });
}
