using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    /// <summary>Walks from the grounded point it is begun with down to point 0, shooting all the way.</summary>
    private sealed class WalkRoute(Enemy enemy) : RoutineSteps
    {
        private readonly WalkLeg _leg = new(enemy);
        private int _start;
        private int _index;
        private bool _begun;
        private float _spread;

        public WalkRoute Begin(int start)
        {
            _start = start;
            _begun = false;
            return this;
        }

        public override bool MoveNext()
        {
            if (!_begun)
            {
                _begun = true;
                enemy._anim?.SetBool("Shoot", true);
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
            {
                _index = -1;
                return false;
            }

            // Integer division: i is always below the count, so this is 0 and c is always 0.5 (half the tuned
            // spread either side). The game was tuned with it so; it stays.
            var c = i / roof.GroundedCount + 0.5f;
            enemy.point = roof.GroundedPoints[i].Position + Right * Rand.Range(-c * _spread, c * _spread);
            Current = _leg.Begin(enemy.point, aim: false);
            return true;
        }
    }
}
