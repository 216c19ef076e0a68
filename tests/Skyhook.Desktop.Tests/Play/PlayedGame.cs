using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Skyhook.Tests.Shared;
using Sources;

namespace Skyhook.Desktop.Tests.Play;

/// <summary>What the play tests wait for and look at in the shipped game while it runs in the window.</summary>
internal static class PlayedGame
{
    /// <summary>Starts the installed game and runs until the launch is over and the stage waits on the game screen.</summary>
    public static void LaunchToIdle(GameWindowDriver game)
    {
        StartupHooks.RunStartup();
        Assert.True(game.RunUntil(LaunchedGame.IsIdle, LaunchedGame.LaunchFrames), "the game did not launch and come to wait for the first touch");
    }

    /// <summary>The player's hook, once the player exists.</summary>
    public static Grapple_Base? Hook => Gameplay.Instance.player?.GetComponent<Grapple_Base>();

    /// <summary>The player stands in the roof's shooting stop and an enemy is still alive.</summary>
    public static bool InFight() =>
        Gameplay.Instance.CurrentState is MoveState { Machine.Current: ForwardState { RoofState: ShootRoofState } }
        && LiveEnemies().Any();

    /// <summary>The hook rests on its anchor and the player swings under it.</summary>
    public static bool InSwing() =>
        Gameplay.Instance.CurrentState is MoveState { Machine.CurrentState: MoveBaseState.Type.Around }
        && Hook is { IsHooked: true, RopeStraight: true };

    /// <summary>The game screen shows the "Tap to Hook" hint.</summary>
    public static bool HookHintShown() =>
        Sources.Game.UI.CurrentScreen is ScreenGame { IsActiveTapToStart: true } screen && screen.TxtTapToStart.Value == "Tap to Hook";

    /// <summary>The live enemies on the level that are not yet dying.</summary>
    public static IEnumerable<Enemy> LiveEnemies() =>
        SceneObject.FindObjectsOfType<Enemy>().Where(e => e.IsAlive && !e.IsDying);

    /// <summary>The player's own bullets in flight.</summary>
    public static IEnumerable<Bullet> PlayerBullets() =>
        SceneObject.FindObjectsOfType<Bullet>().Where(b => b.IsAlive && b.IsBullet && b.SceneObject.Layer == PlayerLayers.PlayerBullet);

    /// <summary>How many times the player's shot has been played on the (recording) sound device.</summary>
    public static int ShotSounds() =>
        Audio.Device is HeadlessAudioDevice device ? device.PlayedCount(SoundNames.PlayerShot) : 0;
}
