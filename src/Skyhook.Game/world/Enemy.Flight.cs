using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    private const float FlightOvershoot = 0.2f;
    private const float MaxNoiseShift = 100000f;

    /// <summary>How far ahead of the player the boss stands to shoot: well outside the reach that ends the game.</summary>
    public const float BossStandOff = 320f;

    /// <summary>How long the boss stands shooting at its spot before it takes off.</summary>
    public const float BossAimSeconds = 2f;

    private const float BossFallGravity = 900f;
    private const float BossTumbleDegreesPerSecond = 240f;

    private enum ArcPart
    {
        Whole,
        FirstHalf,
        SecondHalf,
    }

    /// <summary>Where the boss walks to: on its roof's path, <see cref="BossStandOff"/> ahead of the player, a little to one side.</summary>
    private Vector3 StandOffPoint(Building roof)
    {
        var first = roof.GroundedPoints[0].Position;
        var last = roof.GroundedPoints[^1].Position;
        var z = _life.Player is null ? last.Z : Math.Clamp(_life.Player.Position.Z + BossStandOff, first.Z, last.Z);
        var side = Rand.Range(-Game.Config._enemyGroundedOffset, Game.Config._enemyGroundedOffset);
        return new Vector3(last.X + side, last.Y, z);
    }

    private void AimWeapon()
    {
        if (_weapon is not null && _life.Player is not null)
            _weapon.LookAt(_life.Player.Position + Up * AimHeight);
    }

    private Vector3 LandingPoint(ArcPart part, Config config)
    {
        var g = config._enemyGroundedOffset;
        if (CurrentRoof?.Ender is { } ender)
            return ender.Position + Right * Rand.Range(-g, g) + Back * Rand.Range(0f, 2f * g);

        if (part != ArcPart.Whole)
            return Transform.Position + Up * config.flyOffset.Y;
        var walk = LevelGenerator.Active is null ? [] : LevelGenerator.PoolPlatform;
        var index = _boss ? 0 : 1;
        return index < walk.Count ? walk[index].Transform.Position : Transform.Position;
    }

    private void SetTrails(bool playing)
    {
        foreach (var trail in _jetTrail)
        {
            if (playing)
                trail.Play();
            else
                trail.Stop();
        }
    }
}
