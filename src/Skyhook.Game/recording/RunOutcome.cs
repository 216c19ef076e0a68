using Skyhook.Engine;

namespace Sources;

/// <summary>How the last stage of a recording ended, from the game's reports in it: "Won", "Lost", "Unfinished", or "none" without a stage.</summary>
public static class RunOutcome
{
    public static string Of(ReplayFile file)
    {
        var outcome = "none";
        foreach (var (_, payload) in file.Events())
        {
            if (payload.Length > 0 && (RunEvent)payload[0] == RunEvent.StageBuilt)
                outcome = StageRecordings.Unfinished;
            else if (RunEvents.IsStageEnd(payload, out var won))
                outcome = won ? "Won" : "Lost";
        }
        return outcome;
    }
}
