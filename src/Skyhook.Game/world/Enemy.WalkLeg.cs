using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    /// <summary>
    /// Walks straight towards a target, one step per physics step, until it is within reach along the row; after each
    /// 2-3 s stretch of walking it stands for 2-3 s. With aim the weapon follows the player as it goes (the boss).
    /// </summary>
    private sealed class WalkLeg(Enemy enemy) : RoutineSteps<WalkLeg.Step>
    {
        private Vector3 _target;
        private bool _aim;
        private Vector3 _direction;

        public enum Step
        {
            Start,
            Stepped,
            Rested,
        }

        public WalkLeg Begin(Vector3 target, bool aim)
        {
            _target = target;
            _aim = aim;
            Rewind();
            return this;
        }

        protected override bool RunStep(Step step)
        {
            switch (step)
            {
                case Step.Start:
                    enemy.dist = enemy.Transform.Position.Z - _target.Z;
                    _direction = Vector3.Normalize(_target - enemy.Transform.Position);
                    break;
                case Step.Stepped:
                    enemy.dist = enemy.Transform.Position.Z - _target.Z;
                    enemy._life.Walked += Time.FixedDeltaTime;
                    if (_aim && enemy._weapon is not null && enemy._life.Player is not null)
                        enemy._weapon.LookAt(enemy._life.Player.Position + Up * AimHeight);
                    if (enemy._life.Walked > enemy._life.WalkBeforeRest)
                        return WaitSeconds(Rand.Range(MinWalkBeforePause, MaxWalkBeforePause), Step.Rested);
                    break;
                case Step.Rested:
                    enemy._life.WalkBeforeRest = Rand.Range(MinWalkBeforePause, MaxWalkBeforePause);
                    enemy._life.Walked = 0f;
                    break;
            }

            if (enemy.dist > ReachedPointDistance)
            {
                enemy.WalkStep(_direction);
                return WaitPhysicsStep(Step.Stepped);
            }
            return Finish();
        }
    }
}
