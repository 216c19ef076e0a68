/*
 * Drives the dead boss's fall as a stepped routine. Begin rewinds it to Burst, which silences
 * jets, animation and gun once and then runs straight on into the first step of falling; later
 * physics steps resume at Fall. RunStep never finishes by itself, so the fall lasts until
 * something outside stops it.
 */
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    /// <summary>The dead boss drops out of the sky, tumbling, one physics step at a time, until it is gone.</summary>
    private sealed class BossFall(Enemy enemy) : RoutineSteps<BossFall.Step>
    {
        private Vector3 _velocity;

        public enum Step
        {
            Burst,
            Fall,
        }

        public BossFall Begin()
        {
            Rewind();
            return this;
        }

        protected override bool RunStep(Step step)
        {
            if (step == Step.Burst)
            {
                enemy.SetTrails(false);
                enemy._animJet?.SetBool("Fly", false);
                enemy._life.Anim?.SetBool("Shoot", false);
                enemy._shoot?.Stop();
                // Cleared because the field would otherwise keep its speed when Begin is called
                // again.
                _velocity = Vector3.Zero;
            }
            var transform = enemy.Transform;
            // Velocity is updated before position: with a 0.02 s step, the first step reaches 18
            // units per second and drops 0.36 units.
            _velocity += -Up * (BossFallGravity * Time.FixedDeltaTime);
            transform.Position += _velocity * Time.FixedDeltaTime;
            transform.Rotate(Vector3.UnitX, BossTumbleDegreesPerSecond * Time.FixedDeltaTime);
            return WaitPhysicsStep(Step.Fall);
        }
    }
}
