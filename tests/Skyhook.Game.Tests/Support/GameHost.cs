using Skyhook.Content;
using Skyhook.Engine;

namespace Skyhook.Game.Tests.Support;

/// <summary>A headless host with the real content installed: start it and the game launches as it ships.</summary>
internal static class GameHost
{
    /// <summary>A fresh host (statics reset) with the game's scenes, resources and start-up hooks registered.</summary>
    public static HeadlessHost Create(string? dataFolder = null)
    {
        var host = new HeadlessHost(dataFolder);
        GameContent.Install();
        return host;
    }

    /// <summary>Starts the game and runs until the launch has finished and the gameplay scene is active.</summary>
    public static HeadlessHost Launch(this HeadlessHost host)
    {
        host.Start();
        var launched = host.RunUntil(static () => Sources.Core.ModuleInitialize.GameLoader.IsDone
            && Scenes.ActiveScene?.BuildIndex == 1 && Scenes.GetByBuildIndex(0) == null, 600);
        Assert.True(launched, "The game did not finish launching");
        return host;
    }
}
