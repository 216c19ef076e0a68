using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    /// <summary>
    /// The boss's turn on the ground: it walks from where it came down towards the player, shooting, to a spot
    /// <see cref="BossStandOff"/> ahead of the player on its roof's path (a boss that came down nearer stays where it
    /// is), stands there shooting for <see cref="BossAimSeconds"/>, then takes off again. So every pass brings it
    /// into the fight, and never within reach of the player.
    /// </summary>
    private sealed class BossTurn(Enemy enemy) : RoutineSteps
    {
        private readonly WalkLeg _leg = new(enemy);
        private Step _next;
        private float _aimed;

        private enum Step
        {
            Land,
            Walked,
            Aiming,
            Ended,
        }

        public BossTurn Begin()
        {
            _next = Step.Land;
            return this;
        }

        public override bool MoveNext()
        {
            switch (_next)
            {
                case Step.Land:
                    enemy.SetTrails(false);
                    enemy._animJet?.SetBool("Fly", false);
                    enemy._anim?.SetBool("Shoot", true);
                    enemy._shoot?.Play();
                    enemy.BeginWalk();
                    if (CurrentRoof is { GroundedCount: > 0 } roof)
                    {
                        Current = _leg.Begin(enemy.StandOffPoint(roof), aim: true);
                        _next = Step.Walked;
                        return true;
                    }
                    break;
                case Step.Walked:
                    _aimed = 0f;
                    if (Aim())
                        return true;
                    break;
                case Step.Aiming:
                    _aimed += Time.FixedDeltaTime;
                    if (Aim())
                        return true;
                    break;
                default:
                    return false;
            }

            enemy._animJet?.SetBool("Fly", true);
            enemy.SetTrails(true);
            enemy._anim?.SetBool("Shoot", false);
            enemy._shoot?.Stop();
            _next = Step.Ended;
            return false;
        }

        /// <summary>One physics step of standing and aiming, while the aiming time lasts.</summary>
        private bool Aim()
        {
            if (_aimed >= BossAimSeconds)
                return false;
            enemy.AimWeapon();
            Current = WaitForFixedUpdate.Instance;
            _next = Step.Aiming;
            return true;
        }
    }
}
