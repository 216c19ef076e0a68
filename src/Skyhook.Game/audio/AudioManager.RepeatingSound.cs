using Skyhook.Engine;

namespace Sources;

public sealed partial class AudioManager
{
    private readonly Stack<RepeatingSound> _spareRepeats = new();

    /// <summary>
    /// Plays an effect a number of times, the first at once, then one per gap of game time. Kept by the manager once
    /// it has run to its end and set up again for the next repeat, so repeating a sound makes nothing new.
    /// </summary>
    private sealed class RepeatingSound(AudioManager owner) : RoutineSteps<RepeatingSound.Step>
    {
        private string _soundName = "";
        private float _gap;
        private int _left;

        public enum Step
        {
            Play,
        }

        public RepeatingSound Begin(string soundName, float gap, int times)
        {
            _soundName = soundName;
            _gap = gap;
            _left = times;
            Rewind();
            return this;
        }

        protected override bool RunStep(Step step)
        {
            if (_left <= 0)
                return Finish();
            _left--;
            owner.PlaySound(_soundName);
            return WaitSeconds(_gap, Step.Play);
        }

        protected override void OnEnded() => owner._spareRepeats.Push(this);
    }
}
