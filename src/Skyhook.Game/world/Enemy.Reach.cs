using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The catch: an enemy on a player that comes closer than <see cref="ReachDistance"/> ends the stage. From twice
/// that distance on, the game screen marks it, so the catch never comes unannounced.
/// </summary>
public sealed partial class Enemy
{
    /// <summary>Closer than this to the player, an enemy ends the game.</summary>
    public const float ReachDistance = 200f;

    /// <summary>Closer than this to the player, an enemy is marked as coming for the runner: twice its reach.</summary>
    public const float WarningDistance = 2f * ReachDistance;

    /// <summary>The distance to the player, measured as the catch measures it; infinite for an enemy on no player.</summary>
    public float PlayerDistance => _life.Player is null ? float.PositiveInfinity : Vector3.Distance(_life.Player.Position, Transform.Position);

    /// <summary>On a player, alive and within <see cref="WarningDistance"/>: it can catch the runner and is marked.</summary>
    public bool IsClosingIn => _life.Player is not null && !_life.Dying && SceneObject.ActiveInHierarchy && PlayerDistance < WarningDistance;

    /// <summary>How far it has come from the warning distance towards its reach: 0 there, 1 at reach.</summary>
    public float Closeness => MathX.Clamp01((WarningDistance - PlayerDistance) / (WarningDistance - ReachDistance));

    /// <summary>Whether this enemy ended the stage by reaching the player.</summary>
    public bool CaughtPlayer => _life.ReachedPlayer;

    /// <summary>Reaching the player ends the game once; the enemy stops where it stands.</summary>
    private void CatchWithinReach()
    {
        if (_life.Dying || _life.TargetDir.Length() >= ReachDistance)
            return;
        _life.ReachedPlayer = true;
        Gameplay.Instance.Lose(_boss ? LossReason.CaughtByBoss : LossReason.Caught);
        _cfSpeed = 0f;
    }
}
