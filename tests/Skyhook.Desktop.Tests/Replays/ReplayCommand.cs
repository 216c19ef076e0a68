namespace Skyhook.Desktop.Tests.Replays;

/// <summary>The game's command line run in this process, as the replay tests use it.</summary>
internal static class ReplayCommand
{
    public static (int Code, string Stdout, string Stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(args, stdout, stderr);
        return (code, stdout.ToString().Trim(), stderr.ToString());
    }

    /// <summary>Replays a file headless; the verdict is the last line on stdout.</summary>
    public static (int Code, string Verdict, string Stderr) Replay(string file)
    {
        var (code, stdout, stderr) = Run("--headless", "--replay", file);
        return (code, stdout.Split('\n').LastOrDefault() ?? "", stderr);
    }

    /// <summary>Every file of a folder with its bytes, to show a replay left the player's folder as it was.</summary>
    public static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
}
