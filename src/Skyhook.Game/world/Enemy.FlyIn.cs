using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    /// <summary>
    /// The fly-in, one per enemy and set up again for each life: along the arc to the current roof's end, then walking
    /// to the player (a policeman), or the boss's cycle of a turn on the ground, rising, hovering and coming down
    /// again until it dies.
    /// </summary>
    private sealed class FlyIn(Enemy enemy) : RoutineSteps
    {
        private readonly ArcFlight _arc = new(enemy);
        private readonly WalkRoute _walk = new(enemy);
        private readonly BossTurn _bossTurn = new(enemy);
        private Step _next;

        private enum Step
        {
            Takeoff,
            Landed,
            BossTurn,
            BossRise,
            BossHover,
            BossDescent,
            Ended,
        }

        public FlyIn Begin()
        {
            _next = Step.Takeoff;
            return this;
        }

        public override bool MoveNext()
        {
            switch (_next)
            {
                case Step.Takeoff:
                    enemy._anim?.SetBool("Shoot", false);
                    enemy.SetTrails(true);
                    return Yield(_arc.Begin(ArcPart.Whole), Step.Landed);
                case Step.Landed:
                    enemy.SetTrails(false);
                    enemy._animJet?.SetBool("Fly", false);
                    if (!enemy._boss)
                        return Yield(_walk.Begin(enemy.GetPoint(true)), Step.Ended);
                    goto case Step.BossTurn;
                case Step.BossTurn:
                    if (enemy._isDie)
                        return Finish();
                    return Yield(_bossTurn.Begin(), Step.BossRise);
                case Step.BossRise:
                    return Yield(_arc.Begin(ArcPart.FirstHalf), Step.BossHover);
                case Step.BossHover:
                    BossHover.Seconds = Game.Config.LevelSettings[Game.Session.CurrentLevelIdx].BossHoverSeconds;
                    return Yield(BossHover, Step.BossDescent);
                case Step.BossDescent:
                    return Yield(_arc.Begin(ArcPart.SecondHalf), Step.BossTurn);
                default:
                    return Finish();
            }
        }

        private bool Yield(object wait, Step next)
        {
            Current = wait;
            _next = next;
            return true;
        }

        private bool Finish()
        {
            _next = Step.Ended;
            return false;
        }
    }
}
