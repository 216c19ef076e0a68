using Skyhook.Engine;
using Sources;
using Sources.Core.ModuleInitialize;

namespace Skyhook.Tests.Shared;

/// <summary>
/// The one test of "the shipped game has launched and waits for the first touch", for the headless host and the
/// window tests alike (each runs its own frames until it holds).
/// </summary>
internal static class LaunchedGame
{
    /// <summary>Frames a launch may take on the headless host's fixed 1/60 s.</summary>
    public const int LaunchFrames = 900;

    /// <summary>The loader is done, the launcher scene has gone, the stage is idle on the game screen.</summary>
    public static bool IsIdle() =>
        GameLoader.IsDone && Scenes.ActiveScene?.BuildIndex == 1 && Scenes.GetByBuildIndex(0) == null
        && Gameplay.Current?.CurrentState is IdleState
        && Sources.Game.UI.CurrentScreen is ScreenGame;
}
