using System.Numerics;
using Skyhook.Content;
using Skyhook.Engine;
using Sources;
using Sources.Core.ModuleInitialize;

namespace Skyhook.Game.Tests.Playground;

/// <summary>The shipped game launched with --playground on the headless host, and ways to aim in it.</summary>
internal static class PlaygroundHost
{
    public static HeadlessHost Launched(string? dataFolder = null)
    {
        var host = new HeadlessHost(dataFolder);
        GameContent.Install(playground: true);
        host.Start();
        Assert.True(host.RunUntil(IsReady, 900), "The playground did not load");
        return host;
    }

    /// <summary>The loader is done and the playground scene is the active one, with its controller started.</summary>
    public static bool IsReady() =>
        GameLoader.IsDone && PlaygroundTravel.InPlayground && Scenes.GetByBuildIndex(0) == null
        && Sources.Playground.Current is { IsAlive: true } && Sources.Game.UI.CurrentScreen is ScreenPlayground;

    public static Sources.Playground Controller => Sources.Playground.Current!;

    public static Grapple_Base_Origin Origin => (Grapple_Base_Origin)Controller._grapples[0]!;

    public static RigidBody PlayerBody => Controller._player!.SceneObject.GetComponent<RigidBody>()!;

    public static SceneObject Named(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException(name + " is not in the scene");

    /// <summary>The pointer goes to where <paramref name="world"/> shows on screen and clicks there.</summary>
    public static void ClickAt(this HeadlessHost host, Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        Assert.True(screen.Z > 0f, "The point is behind the camera");
        host.Tap(screen.X, screen.Y, holdFrames: 1);
    }
}
