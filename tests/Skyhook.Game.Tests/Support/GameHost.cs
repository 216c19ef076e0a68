using Skyhook.Content;
using Skyhook.Engine;
using Skyhook.Tests.Shared;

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

    /// <summary>A fresh host whose game has launched and waits, idle, for the first touch.</summary>
    public static HeadlessHost Launched() => Create().Launch();

    /// <summary>Starts the game and runs until it has launched and waits, idle on the game screen, for the first touch.</summary>
    public static HeadlessHost Launch(this HeadlessHost host)
    {
        host.Start();
        Assert.True(host.RunUntil(LaunchedGame.IsIdle, LaunchedGame.LaunchFrames), "The game did not launch and come to wait for the first touch");
        return host;
    }
}
