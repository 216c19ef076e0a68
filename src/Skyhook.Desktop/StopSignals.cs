using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// Ctrl+C (SIGINT), a polite kill (SIGTERM) or a closed terminal (SIGHUP) end the run the way closing the window
/// does: the quit is asked for, the loop ends after its frame (or runs none when start-up is not done yet) and the
/// quit is delivered, so the session is saved. That needs the run to go on, so after the first signal its frames
/// are watched: when none has run for <see cref="StuckSeconds"/> (start-up or a frame stuck in a file that never
/// answers, such as a pipe put in the place of one of the game's files), when the run has not ended within
/// <see cref="GraceSeconds"/>, or at a second signal, the process ends at once, with the shell's exit code for a
/// signal: 128 and its number.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    /// <summary>How long frames may stand still after a signal before the run counts as stuck.</summary>
    public const double StuckSeconds = 2;

    /// <summary>How long a quit asked for by a signal may take before the process is ended.</summary>
    public const double GraceSeconds = 10;

    private readonly TextWriter _stderr;
    private readonly PosixSignalRegistration[] _registrations;
    private readonly Stopwatch _sinceSignal = new();
    private Timer? _watch;
    private int _asked;
    private int _framesSeen;

    public StopSignals(TextWriter stderr)
    {
        _stderr = stderr;
        _registrations = [On(PosixSignal.SIGINT, 2), On(PosixSignal.SIGTERM, 15), On(PosixSignal.SIGHUP, 1)];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _watch?.Dispose();
    }

    private PosixSignalRegistration On(PosixSignal signal, int number) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            if (Interlocked.Exchange(ref _asked, 1) == 1)
                Stop(number, $"{signal} again: stopping at once");
            Application.Quit();
            _framesSeen = Time.FrameCount;
            _sinceSignal.Start();
            var every = TimeSpan.FromSeconds(StuckSeconds);
            _watch = new Timer(_ => Watch(signal, number), null, every, every);
        });

    private void Watch(PosixSignal signal, int number)
    {
        var frames = Time.FrameCount;
        if (frames == _framesSeen)
            Stop(number, $"No frame has run for {StuckSeconds:0} s since {signal}: stopping at once");
        if (_sinceSignal.Elapsed.TotalSeconds >= GraceSeconds)
            Stop(number, $"The game did not quit within {GraceSeconds:0} s of {signal}: stopping at once");
        _framesSeen = frames;
    }

    [DoesNotReturn]
    private void Stop(int number, string why)
    {
        _stderr.WriteLine(why);
        Environment.Exit(128 + number);
    }
}
