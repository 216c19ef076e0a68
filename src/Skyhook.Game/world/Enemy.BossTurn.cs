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
    private sealed class BossTurn(Enemy enemy) : RoutineSteps<BossTurn.Step>
    {
        private readonly WalkLeg _leg = new(enemy);
        private float _aimed;

        public enum Step
        {
            Land,
            Walked,
            Aiming,
        }

        public BossTurn Begin()
        {
            Rewind();
            return this;
        }

        protected override bool RunStep(Step step)
        {
            switch (step)
            {
                case Step.Land:
                    enemy.SetTrails(false);
                    enemy._animJet?.SetBool("Fly", false);
                    enemy._life.Anim?.SetBool("Shoot", true);
                    enemy._shoot?.Play();
                    enemy.BeginWalk();
                    if (CurrentRoof is { GroundedCount: > 0 } roof)
                        return WaitFor(_leg.Begin(enemy.StandOffPoint(roof), aim: true), Step.Walked);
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
            }

            enemy._animJet?.SetBool("Fly", true);
            enemy.SetTrails(true);
            enemy._life.Anim?.SetBool("Shoot", false);
            enemy._shoot?.Stop();
            return Finish();
        }

        /// <summary>One physics step of standing and aiming, while the aiming time lasts.</summary>
        private bool Aim()
        {
            if (_aimed >= BossAimSeconds)
                return false;
            enemy.AimWeapon();
            return WaitPhysicsStep(Step.Aiming);
        }
    }
}
