using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>The way of the stage being played, as the movement code reads and advances it.</summary>
public sealed partial class LevelGenerator
{
    /// <summary>The piece the player is on or heading to; fails on an empty way or without a stage.</summary>
    public static SceneObject CurrentElement => Stage.Now.CurrentElement;

    /// <summary>The piece after the current one, or nothing.</summary>
    public static SceneObject? NextElement => Gameplay.Current?.Stage.NextElement;

    /// <summary>Every roof of the stage still standing, in order; element 0 is the player's roof.</summary>
    public static List<SceneObject> PoolPlatform => Stage.Now.Roofs;

    /// <summary>The first grounded point of the way's last piece, or zero on an empty way.</summary>
    public static Vector3 FinishPosition => Stage.Now.FinishPosition;

    /// <summary>The stage being played, or none before the controller exists.</summary>
    public static Stage? Active => Gameplay.Current?.Stage;

    /// <summary>Counts the stages cleared in this process; see <see cref="Stage.Generation"/>.</summary>
    public static int Generation => Stage.Generation;

    /// <summary>Drops the current piece from the way and destroys it; always false.</summary>
    public static bool StepWay()
    {
        Stage.Now.StepWay();
        return false;
    }
}
