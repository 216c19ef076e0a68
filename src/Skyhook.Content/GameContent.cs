using Corvane.Internal;
using Corvane.TesselSDK;
using GameKit;
using Skyhook.Content.Audio;
using Skyhook.Content.World;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>Registers the game's scenes, templates, settings and start-up hooks with the engine.</summary>
public static class GameContent
{
    /// <summary>
    /// Registers everything; with <paramref name="autoplay"/> the game plays itself (--autoplay), with
    /// <paramref name="playground"/> the launch goes into the playground (--playground).
    /// </summary>
    public static void Install(bool autoplay = false, bool playground = false)
    {
        RegisterResources();
        WorldContent.Register();
        AudioContent.Register();
        Scenes.Register(Launcher.LauncherScene, "Launcher", LauncherScene.Build);
        Scenes.Register(Launcher.GameplayScene, "Gameplay", GameplayScene.Build);
        Playground.PlaygroundContent.Register();
        Launcher.StartInPlayground = playground;

        // Before the first scene: the service hub reads the save, then the publisher SDK makes its objects.
        StartupHooks.BeforeFirstScene(Game.Initialize);
        StartupHooks.BeforeFirstScene(CorvaneSDK.CreateObjects);
        // After the launcher scene has loaded, before its first frame. This order is the order of the two runners
        // at every moment of a frame ("[Loop]" first, then the lifecycle hub's object): see Loop.
        StartupHooks.AfterFirstScene(Loop.Initialize);
        StartupHooks.AfterFirstScene(Game.SceneReady);

        // The autoplayer plays through the same input path as a person.
        if (autoplay)
            AutoPlayer.Install();
    }

    private static void RegisterResources()
    {
        // Every template the tuning names must be registered by then: WorldContent and the others register theirs
        // at install, and the tuning loads on first use.
        Resources.RegisterFactory(Game.ConfigResource, static () => ConfigLoader.LoadShipped(static name => Resources.Holds<Template>(name)));
        Resources.RegisterFactory(CorvaneInternal.SettingsResource, static () => CorvaneSettingsLoader.LoadShipped());
        Resources.Register(DebugConsoleTemplate.Create());
        Resources.Register(BannerBackgroundTemplate.Create());
        Resources.Register(ReplayNoticeTemplate.Create());
        UiContent.Register();
    }
}
