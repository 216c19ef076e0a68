using System.Collections;
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    private const float FlightOvershoot = 0.2f;
    private const float MaxNoiseShift = 100000f;
    private const float BossHoverSeconds = 3f;
    private static readonly WaitForSeconds BossHover = new(BossHoverSeconds);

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

    /// <summary>The fly-in: along the arc to the current roof's end, then walking (or the boss's cycle).</summary>
    private IEnumerator Remove()
    {
        _anim?.SetBool("Shoot", false);
        SetTrails(true);
        yield return Arc(ArcPart.Whole);
        SetTrails(false);
        _animJet?.SetBool("Fly", false);

        if (!_boss)
        {
            yield return Walk(GetPoint(true));
            yield break;
        }

        while (!_isDie)
        {
            yield return MoveBoss();
            yield return Arc(ArcPart.FirstHalf);
            yield return BossHover;
            yield return Arc(ArcPart.SecondHalf);
        }
    }

    /// <summary>
    /// The boss's turn on the ground: it walks from where it came down towards the player, shooting, to a spot
    /// <see cref="BossStandOff"/> ahead of the player on its roof's path (a boss that came down nearer stays where it
    /// is), stands there shooting for <see cref="BossAimSeconds"/>, then takes off again. So every pass brings it
    /// into the fight, and never within reach of the player.
    /// </summary>
    private IEnumerator MoveBoss()
    {
        SetTrails(false);
        _animJet?.SetBool("Fly", false);
        _anim?.SetBool("Shoot", true);
        _shoot?.Play();
        BeginWalk();
        if (CurrentRoof is { GroundedCount: > 0 } roof)
        {
            yield return WalkTo(StandOffPoint(roof), aim: true);
            for (var aimed = 0f; aimed < BossAimSeconds; aimed += Time.FixedDeltaTime)
            {
                AimWeapon();
                yield return WaitForFixedUpdate.Instance;
            }
        }

        _animJet?.SetBool("Fly", true);
        SetTrails(true);
        _anim?.SetBool("Shoot", false);
        _shoot?.Stop();
    }

    /// <summary>Where the boss walks to: on its roof's path, <see cref="BossStandOff"/> ahead of the player, a little to one side.</summary>
    private Vector3 StandOffPoint(Building roof)
    {
        var first = roof.GroundedPoints[0].Position;
        var last = roof.GroundedPoints[^1].Position;
        var z = _player is null ? last.Z : Math.Clamp(_player.Position.Z + BossStandOff, first.Z, last.Z);
        var side = Rand.Range(-Game.Config._enemyGroundedOffset, Game.Config._enemyGroundedOffset);
        return new Vector3(last.X + side, last.Y, z);
    }

    private void AimWeapon()
    {
        if (_weapon is not null && _player is not null)
            _weapon.LookAt(_player.Position + Up * AimHeight);
    }

    /// <summary>The dead boss drops out of the sky, tumbling, until it is destroyed.</summary>
    private IEnumerator FallDead()
    {
        SetTrails(false);
        _animJet?.SetBool("Fly", false);
        _anim?.SetBool("Shoot", false);
        _shoot?.Stop();
        var velocity = Vector3.Zero;
        while (true)
        {
            velocity += -Up * (BossFallGravity * Time.FixedDeltaTime);
            Transform.Position += velocity * Time.FixedDeltaTime;
            Transform.Rotate(Vector3.UnitX, BossTumbleDegreesPerSecond * Time.FixedDeltaTime);
            yield return WaitForFixedUpdate.Instance;
        }
    }

    /// <summary>
    /// A flight along the tuned curve towards a landing spot near the current roof's end, wobbling with
    /// noise. The boss rises on the first half and comes down on the second.
    /// </summary>
    private IEnumerator Arc(ArcPart part)
    {
        var config = Game.Config;
        var curve = FlightCurve.Of(config);
        var begin = Transform.Position;
        var shift = Rand.Range(0f, MaxNoiseShift);
        var timer = 0f;
        var landing = LandingPoint(part, config);
        var flyTime = config.flyTime;

        while (timer - FlightOvershoot <= flyTime)
        {
            timer += Time.FixedDeltaTime;
            var t = timer / flyTime;
            if (part == ArcPart.FirstHalf && t > 0.5f)
                yield break;
            if (part == ArcPart.SecondHalf && t < 0.5f)
                continue;

            var k = curve.Evaluate(t);
            var m = Get2DPerlin(new Vector2(t, 0f), config.offsetNoise + shift, config.scaleNoise);
            Transform.Position = begin + (landing - begin) * MathX.Clamp01(t) + config.flyOffset * k + config.flyNoiseOffset * (m * k);
            yield return WaitForFixedUpdate.Instance;
        }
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
