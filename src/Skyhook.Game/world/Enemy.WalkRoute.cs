using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    /// <summary>Walks from the grounded point it is begun with down to point 0, shooting all the way.</summary>
    private sealed class WalkRoute(Enemy enemy) : RoutineSteps<WalkRoute.Step>
    {
        private readonly WalkLeg _leg = new(enemy);
        private int _start;
        private int _index;
        private float _spread;

        public enum Step
        {
            Start,
            NextPoint,
        }

        public WalkRoute Begin(int start)
        {
            _start = start;
            Rewind();
            return this;
        }

        protected override bool RunStep(Step step)
        {
            if (step == Step.Start)
            {
                enemy._life.Anim?.SetBool("Shoot", true);
                enemy.BeginWalk();
                _spread = Game.Config._enemyGroundedOffset;
                _index = _start;
            }
            else
            {
                _index--;
            }

            var i = _index;
            if (i < 0 || CurrentRoof is not { } roof || i >= roof.GroundedCount)
                return Finish();

            // Integer division: i is always below the count, so this is 0 and c is always 0.5 (half the tuned
            // spread either side). The game was tuned with it so; it stays.
            var c = i / roof.GroundedCount + 0.5f;
            enemy.point = roof.GroundedPoints[i].Position + Right * Rand.Range(-c * _spread, c * _spread);
            return WaitFor(_leg.Begin(enemy.point, aim: false), Step.NextPoint);
        }
    }
}
