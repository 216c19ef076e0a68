using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    /// <summary>
    /// The fly-in, one per enemy and set up again for each life: along the arc to the current roof's end, then walking
    /// to the player (a policeman), or the boss's cycle of a turn on the ground, rising, hovering and coming down
    /// again until it dies.
    /// </summary>
    private sealed class FlyIn(Enemy enemy) : RoutineSteps<FlyIn.Step>
    {
        private readonly ArcFlight _arc = new(enemy);
        private readonly WalkRoute _walk = new(enemy);
        private readonly BossTurn _bossTurn = new(enemy);

        public enum Step
        {
            Takeoff,
            Landed,
            BossTurn,
            BossRise,
            BossHover,
            BossDescent,
            Walked,
        }

        public FlyIn Begin()
        {
            Rewind();
            return this;
        }

        protected override bool RunStep(Step step)
        {
            switch (step)
            {
                case Step.Takeoff:
                    enemy._life.Anim?.SetBool("Shoot", false);
                    enemy.SetTrails(true);
                    return WaitFor(_arc.Begin(ArcPart.Whole), Step.Landed);
                case Step.Landed:
                    enemy.SetTrails(false);
                    enemy._animJet?.SetBool("Fly", false);
                    if (!enemy._boss)
                        return WaitFor(_walk.Begin(enemy.GetPoint(true)), Step.Walked);
                    goto case Step.BossTurn;
                case Step.BossTurn:
                    if (enemy._life.Dying)
                        return Finish();
                    return WaitFor(_bossTurn.Begin(), Step.BossRise);
                case Step.BossRise:
                    return WaitFor(_arc.Begin(ArcPart.FirstHalf), Step.BossHover);
                case Step.BossHover:
                    return WaitSeconds(Game.Config.LevelSettings[Game.Session.CurrentLevelIdx].BossHoverSeconds, Step.BossDescent);
                case Step.BossDescent:
                    return WaitFor(_arc.Begin(ArcPart.SecondHalf), Step.BossTurn);
                default:
                    return Finish();
            }
        }
    }
}
