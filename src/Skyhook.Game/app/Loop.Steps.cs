/*
 * Turns the runner's start, pause and quit and the application's focus changes into static events,
 * sharing IsPaused so suspend and resume don't repeat.
 */
using System.Collections;

namespace GameKit;

public static partial class Loop
{
    private static void OnRunnerStart()
    {
        if (_pending != null)
        {
            var queued = _pending;
            _pending = null;
            // Queued routines take their first step here, before StartEvent is raised.
            foreach (var routine in queued)
                _runner!.StartRoutine(routine);
        }
        StartEvent();
        _runner!.StartRoutine(EndOfFrameRoutine());
    }

    private static IEnumerator EndOfFrameRoutine()
    {
        while (!IsQuitting)
        {
            yield return EndOfFrame;
            EndFrameEvent();
        }
    }

    private static void OnPause(bool pause)
    {
        if (IsPaused && !pause)
            ResumeEvent();
        // After a focus loss IsPaused is already true, so a following pause raises only
        // PauseEvent.
        if (!IsPaused && pause)
            SuspendEvent();
        IsPaused = pause;
        PauseEvent(pause);
    }

    private static void OnFocusChanged(bool focus)
    {
        if (IsPaused && focus)
            ResumeEvent();
        if (!IsPaused && !focus)
            SuspendEvent();
        IsPaused = !focus;
    }

    private static void OnQuit()
    {
        if (!IsPaused)
            SuspendEvent();
        IsPaused = true;
        // Set before QuitEvent, so subscribers read true; it also ends EndOfFrameRoutine at its
        // next check.
        IsQuitting = true;
        QuitEvent();
    }
}
