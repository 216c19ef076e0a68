/*
 * Drops and spins the dead boss by one fixed step per MoveNext, after a first call that switches
 * off jet, shooting and trails. Hit stops the boss's other routines before starting it, so the
 * flight cycle no longer competes for its position.
 */
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Enemy
{
    /// <summary>The dead boss drops out of the sky, tumbling, one physics step at a time, until it is gone.</summary>
    private sealed class BossFall(Enemy enemy) : RoutineSteps
    {
        private bool _begun;
        private Vector3 _velocity;

        public BossFall Begin()
        {
            _begun = false;
            return this;
        }

        public override bool MoveNext()
        {
            if (!_begun)
            {
                _begun = true;
                enemy.SetTrails(false);
                enemy._animJet?.SetBool("Fly", false);
                enemy._anim?.SetBool("Shoot", false);
                enemy._shoot?.Stop();
                _velocity = Vector3.Zero;
            }
            var transform = enemy.Transform;
            _velocity += -Up * (BossFallGravity * Time.FixedDeltaTime);
            transform.Position += _velocity * Time.FixedDeltaTime;
            transform.Rotate(Vector3.UnitX, BossTumbleDegreesPerSecond * Time.FixedDeltaTime);
            Current = WaitForFixedUpdate.Instance;
            // Has no end of its own: it runs until the enemy vanishes, BossFallSeconds (1.5 s)
            // after the fatal hit.
            return true;
        }
    }
}
