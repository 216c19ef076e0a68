using System.Diagnostics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>
/// Logs, once, how long after the process started the first frame was shown in which the game waits for the
/// player's touch: the start-up time a player feels, and the mark the start-up benchmark waits for.
/// </summary>
internal sealed class FirstPlayableFrame
{
    public const string Message = "First playable frame";

    private bool _seen;

    /// <summary>Call after a frame has been shown.</summary>
    public void AfterFrame()
    {
        if (_seen || Gameplay.Current?.CurrentState is not IdleState)
            return;
        _seen = true;
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"{Message} {sinceStart.TotalMilliseconds:0} ms after start");
    }
}
