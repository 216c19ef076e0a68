using Skyhook.Engine;

namespace Skyhook.Content.Playground;

/// <summary>Registers the playground's scene and templates.</summary>
internal static class PlaygroundContent
{
    public static void Register()
    {
        Scenes.Register(Sources.PlaygroundTravel.PlaygroundScene, "Playground", PlaygroundScene.Build);
        // The stage's claw at a tenth of its size: the playground is at human scale.
        Resources.Register(Player.HookTemplate.Sized(PlaygroundPlayer.HookName, 0.1f));
        Resources.Register(ScreenPlaygroundTemplate.Create());
        Resources.Register(WindowPlaygroundPauseTemplate.Create());
    }
}
