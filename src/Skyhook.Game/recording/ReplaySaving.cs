using Skyhook.Engine;

namespace Sources;

/// <summary>
/// "Save replay" (on the result screen and the pause window) and F9 anywhere: copies the current stage's replay
/// file, as recorded so far, into "replays/saved/" in the data folder, where the last-50 rule does not reach it, and
/// shows where it went. During a replay it shows the file being played instead.
/// </summary>
public static class ReplaySaving
{
    public const Key SaveKey = Key.F9;
    public const string SavedFolderName = "saved";

    public const string ButtonKey = "ui_save_replay";
    public const string SavedKey = "ui_replay_saved";
    public const string FailedKey = "ui_replay_not_saved";
    public const string PlayingKey = "ui_replay_playing";
    public const string NoneKey = "ui_replay_none";

    /// <summary>Per frame: F9 saves.</summary>
    public static void HandleKey()
    {
        if (Input.GetKeyDown(SaveKey))
            SaveAndShow();
    }

    /// <summary>Saves and shows the outcome on screen (and in the log).</summary>
    public static void SaveAndShow()
    {
        Save(out var message);
        Log.Info(message.ReplaceLineEndings(" "));
        ReplayNotice.Show(message);
    }

    /// <summary>Copies the current stage's replay; returns the copy's path, or null. <paramref name="message"/> says what happened, for the player.</summary>
    public static string? Save(out string message)
    {
        var localization = Game.Localization;
        if (RunRecording.IsReplaying)
        {
            message = $"{localization.Translate(PlayingKey)}\n{RunRecording.CurrentFile}";
            return null;
        }
        if (RunRecording.CurrentFile is not { } current)
        {
            message = localization.Translate(NoneKey);
            return null;
        }
        try
        {
            var folder = Path.Combine(Path.GetDirectoryName(current)!, SavedFolderName);
            Directory.CreateDirectory(folder);
            var copy = FreeName(folder, Path.GetFileNameWithoutExtension(current), Path.GetExtension(current));
            File.Copy(current, copy);
            // The copy ends here while the run goes on: closed, it reads as whole rather than cut off.
            var closing = ReplayFileOutput.Append(copy);
            closing.Write(Recording.EndRecord);
            closing.Close();
            message = $"{localization.Translate(SavedKey)}\n{copy}";
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"{localization.Translate(FailedKey)}\n{e.Message}";
            return null;
        }
    }

    /// <summary>"name.skyreplay", else "name-2.skyreplay", and so on: a copy saved twice keeps both.</summary>
    private static string FreeName(string folder, string name, string extension)
    {
        var path = Path.Combine(folder, name + extension);
        for (var n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, $"{name}-{n}{extension}");
        return path;
    }
}
