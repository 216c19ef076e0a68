namespace Skyhook.Engine;

/// <summary>
/// A play position in one bound clip. Advancing fires every event whose time the position reaches or passes, once per
/// pass: a frame that jumps over an event still fires it, a frame that spans a loop wrap fires the end of one pass and
/// the start of the next, and an event at the very end of a looping clip fires once per cycle.
/// </summary>
internal sealed class ClipCursor
{
    private bool _atPassStart;

    public ClipBinding? Binding { get; private set; }

    /// <summary>Seconds into the current pass.</summary>
    public float Position { get; private set; }

    /// <summary>Seconds played since the clip was started, across loops.</summary>
    public float Elapsed { get; private set; }

    /// <summary>A one-pass clip that has reached its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>Changes each time the cursor is restarted, so an event that switches clips can stop the pass it ran in.</summary>
    public int Generation { get; private set; }

    public float Length => Binding?.Clip.Length ?? 0f;

    public float NormalizedTime => Length > 0f ? Elapsed / Length : (Finished ? 1f : 0f);

    public void Start(ClipBinding? binding)
    {
        Binding = binding;
        Position = 0f;
        Elapsed = 0f;
        Finished = false;
        _atPassStart = true;
        Generation++;
    }

    /// <summary>Moves on by <paramref name="seconds"/>, firing events, then poses the tracks at the new position.</summary>
    public void Advance(float seconds)
    {
        var binding = Binding;
        if (binding == null || Finished)
            return;
        var generation = Generation;
        var clip = binding.Clip;
        var length = clip.Length;
        Elapsed += seconds;

        if (length <= 0f)
        {
            // A clip with no duration is one instant: its events fire once and it is over, looping or not.
            FireWindow(binding, 0f, 0f, true);
            if (generation == Generation)
            {
                Finished = true;
                binding.ApplyTracks(0f);
            }
            return;
        }

        var remaining = seconds;
        while (true)
        {
            var end = Position + remaining;
            if (end < length)
            {
                if (!FireWindow(binding, Position, end, _atPassStart) || generation != Generation)
                    return;
                _atPassStart = false;
                Position = end;
                break;
            }
            if (!FireWindow(binding, Position, length, _atPassStart) || generation != Generation)
                return;
            if (!clip.Looping)
            {
                Position = length;
                Finished = true;
                break;
            }
            remaining = end - length;
            Position = 0f;
            _atPassStart = true;
            if (remaining <= 0f)
                break;
        }
        binding.ApplyTracks(Position);
    }

    /// <summary>Fires events in (from, to], or [from, to] at the start of a pass; false once an event restarted the cursor.</summary>
    private bool FireWindow(ClipBinding binding, float from, float to, bool includeFrom)
    {
        var events = binding.Clip.Events;
        var generation = Generation;
        for (var i = 0; i < events.Count; i++)
        {
            var time = events[i].Time;
            if (time > to)
                break;
            if (time < from || (time == from && !includeFrom))
                continue;
            var receiver = binding.Receivers[i];
            if (receiver == null)
                continue;
            try
            {
                receiver();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            if (generation != Generation)
                return false;
        }
        return true;
    }
}
