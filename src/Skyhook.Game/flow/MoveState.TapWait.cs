using Skyhook.Engine;

namespace Sources;

public sealed partial class MoveState
{
    /// <summary>
    /// A routine that waits for a tap within the wait limit: a press or a hold on the tap zone, by the mouse or a
    /// touch (a press on a button drawn over the zone does not count), or debug mode. A press that was already down
    /// when the wait began (the click that started the stage, or a button still held from the last fight) is not a
    /// tap for the hook: throwing it takes a press made after the hint showed, so holding the button through a
    /// stage never swings by itself. For shooting such a press counts once the hint has been up for
    /// <see cref="HintReadSeconds"/>, so a player may keep holding from one fight into the next and the hint is still
    /// seen. In time it calls its action; for shooting a pointer held on the tap zone when the limit runs out still
    /// calls it (a press that came while the shoot hint showed was not taken as shooting, so that wait must not end
    /// with the button down and the guns quiet). In every case it then leaves the running list and sends
    /// <see cref="ScreenMessageProtocol.Empty"/>. All running waits share the elapsed time. The objects are kept by
    /// the state and set up again for each hint.
    /// </summary>
    private sealed class TapWait(MoveState owner) : RoutineSteps<TapWait.Step>
    {
        private Action _action = null!;
        private Answer _answer;
        private float _shown;
        private bool _heldBefore;

        public enum Step
        {
            Show,
            Wait,
        }

        /// <summary>What the wait takes as the player's answer to its hint.</summary>
        public enum Answer
        {
            /// <summary>Only a press made after the hint showed.</summary>
            FreshPress,

            /// <summary>A fresh press, a press held from before once the hint has been read, or a hold when the time runs out.</summary>
            PressOrHold,
        }

        public TapWait Begin(Action action, Answer answer)
        {
            _action = action;
            _answer = answer;
            Rewind();
            return this;
        }

        protected override bool RunStep(Step step)
        {
            if (step == Step.Show)
            {
                owner._time = 0f;
                _shown = 0f;
                _heldBefore = PointerDown();
            }
            else
            {
                owner._time += Time.DeltaTime;
                _shown += Time.DeltaTime;
                _heldBefore &= PointerDown();
            }

            // A press in the frame the hint is sent came before the player could see it; later presses are fresh
            // even while another finger stays down.
            var answered = (step == Step.Wait && owner.PressedOnTapZone())
                || (owner.Tapped() && (!_heldBefore || (_answer == Answer.PressOrHold && _shown >= HintReadSeconds)));
            if (!answered && owner._waitTime > owner._time && !Game.Config.DebugMode)
                return WaitFrame(Step.Wait);

            if (owner._waitTime > owner._time || (_answer == Answer.PressOrHold && owner.Tapped()))
                _action();
            // Off the running list before the message that stops the others, so it is kept only once.
            owner._waits.Remove(this);
            Translator.Send(ScreenMessageProtocol.Empty);
            owner._freeWaits.Push(this);
            return Finish();
        }
    }
}
