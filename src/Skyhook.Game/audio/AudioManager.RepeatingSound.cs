using Skyhook.Engine;

namespace Sources;

public sealed partial class AudioManager
{
    private readonly Stack<RepeatingSound> _spareRepeats = new();

    /// <summary>
    /// Plays an effect a number of times, the first at once, then one per gap of game time. Kept by the manager once
    /// it has run to its end and set up again for the next repeat, so repeating a sound makes nothing new.
    /// </summary>
    private sealed class RepeatingSound(AudioManager owner) : RoutineSteps
    {
        private readonly WaitForSeconds _gap = new(0f);
        private string _soundName = "";
        private int _left;

        public RepeatingSound Begin(string soundName, float gap, int times)
        {
            _soundName = soundName;
            _gap.Seconds = gap;
            _left = times;
            return this;
        }

        public override bool MoveNext()
        {
            if (_left <= 0)
            {
                owner._spareRepeats.Push(this);
                return false;
            }
            _left--;
            owner.PlaySound(_soundName);
            Current = _gap;
            return true;
        }
    }
}
