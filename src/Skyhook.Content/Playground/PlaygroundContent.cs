using Skyhook.Engine;

namespace Skyhook.Content.Playground;

/// <summary>Registers the playground's scene and templates.</summary>
internal static class PlaygroundContent
{
    public static void Register()
    {
        Scenes.Register(Sources.PlaygroundTravel.PlaygroundScene, "Playground", PlaygroundScene.Build);
        Resources.Register(PlaygroundHookTemplate.Template);
        Resources.Register(ScreenPlaygroundTemplate.Create());
        Resources.Register(WindowPlaygroundPauseTemplate.Create());
    }
}
