using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>The one line a replay ends with, and its exit code: 0 when it matched its recording, 1 when it did not.</summary>
internal static class ReplayVerdict
{
    /// <summary>What a finished (or stopped) replay says about itself.</summary>
    public static int Report(string shownName, ReplayPlayback playback, TextWriter stdout)
    {
        var file = playback.File;
        if (playback.Divergence is { } divergence)
        {
            stdout.WriteLine($"Replay {shownName}: diverges from the recording at frame {divergence.Frame} of {file.FrameCount}: {divergence.What}");
            return 1;
        }
        var outcome = RunOutcome.Of(file);
        if (!playback.IsDone)
        {
            stdout.WriteLine($"Replay {shownName}: stopped at frame {playback.FramesPlayed} of {file.FrameCount}, matching the recording so far");
            return 0;
        }
        if (file.EndedEarly)
        {
            stdout.WriteLine($"Replay {shownName}: {file.FrameCount} frames, outcome {outcome}, matches the recording up to its last whole frame; the recording ended early (it was cut off)");
            return 0;
        }
        stdout.WriteLine($"Replay {shownName}: {file.FrameCount} frames, outcome {outcome}, matches the recording");
        return 0;
    }

    /// <summary>A file that cannot be replayed at all.</summary>
    public static int Refuse(string shownName, ReplayFileException problem, TextWriter stderr)
    {
        stderr.WriteLine($"Replay {shownName}: {problem.Message}");
        return 1;
    }
}
