using System.Collections;
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    private const float FlightOvershoot = 0.2f;
    private const float MaxNoiseShift = 100000f;
    private const float BossHoverSeconds = 3f;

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
            yield return new WaitForSeconds(BossHoverSeconds);
            yield return Arc(ArcPart.SecondHalf);
        }
    }

    /// <summary>The boss walks to the far end of its roof shooting, then takes off again.</summary>
    private IEnumerator MoveBoss()
    {
        SetTrails(false);
        _animJet?.SetBool("Fly", false);
        _anim?.SetBool("Shoot", true);
        _shoot?.Play();
        BeginWalk();
        if (CurrentRoof is { GroundedCount: > 0 } roof)
        {
            var last = roof.GroundedPoints[^1].Position;
            var target = last + Right * Rand.Range(-Game.Config._enemyGroundedOffset, Game.Config._enemyGroundedOffset);
            yield return WalkTo(target, aim: true);
        }

        _animJet?.SetBool("Fly", true);
        SetTrails(true);
        _anim?.SetBool("Shoot", false);
        _shoot?.Stop();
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
