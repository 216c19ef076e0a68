using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    /// <summary>
    /// A flight along the tuned curve towards a landing spot near the current roof's end, wobbling with noise, one
    /// physics step at a time. The boss rises on the first half and comes down on the second.
    /// </summary>
    private sealed class ArcFlight(Enemy enemy) : RoutineSteps<ArcFlight.Step>
    {
        private ArcPart _part;
        private Config _config = null!;
        private AnimationCurve _curve = null!;
        private Vector3 _begin;
        private Vector3 _landing;
        private float _shift;
        private float _timer;
        private float _flyTime;

        public enum Step
        {
            Takeoff,
            Fly,
        }

        public ArcFlight Begin(ArcPart part)
        {
            _part = part;
            Rewind();
            return this;
        }

        protected override bool RunStep(Step step)
        {
            if (step == Step.Takeoff)
            {
                _config = Game.Config;
                _curve = FlightCurve.Of(_config);
                _begin = enemy.Transform.Position;
                _shift = Rand.Range(0f, MaxNoiseShift);
                _timer = 0f;
                _landing = enemy.LandingPoint(_part, _config);
                _flyTime = _config.flyTime;
                if (_part == ArcPart.SecondHalf)
                    _begin = DescentStart();
            }

            while (_timer - FlightOvershoot <= _flyTime)
            {
                _timer += Time.FixedDeltaTime;
                var t = _timer / _flyTime;
                if (_part == ArcPart.FirstHalf && t > 0.5f)
                    break;
                if (_part == ArcPart.SecondHalf && t < 0.5f)
                    continue;

                var k = _curve.Evaluate(t);
                var m = Get2DPerlin(new Vector2(t, 0f), _config.offsetNoise + _shift, _config.scaleNoise);
                enemy.Transform.Position = _begin + (_landing - _begin) * MathX.Clamp01(t) + _config.flyOffset * k + _config.flyNoiseOffset * (m * k);
                return WaitPhysicsStep(Step.Fly);
            }
            return Finish();
        }

        /// <summary>
        /// Where the whole arc would have begun for its second half to start at the boss's hover: the descent goes on
        /// from where the boss hangs instead of jumping up by the arc's height first.
        /// </summary>
        private Vector3 DescentStart()
        {
            const float Half = 0.5f;
            var k = _curve.Evaluate(Half);
            var m = Get2DPerlin(new Vector2(Half, 0f), _config.offsetNoise + _shift, _config.scaleNoise);
            var lift = _config.flyOffset * k + _config.flyNoiseOffset * (m * k);
            return (_begin - lift - _landing * Half) / (1f - Half);
        }
    }
}
