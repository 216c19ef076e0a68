using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Recording;

/// <summary>The shipped game on the headless host, recording as a run of the game does, into its data folder.</summary>
internal static class RecordedGame
{
    /// <summary>A host whose game records from its first frame and has launched to the first stage's idle screen.</summary>
    public static HeadlessHost Launch(string? dataFolder = null)
    {
        var host = GameHost.Create(dataFolder);
        RunRecording.Begin(host.DataFolder, Header(host.DataFolder), runFile: null);
        return host.Launch();
    }

    public static ReplayHeader Header(string dataFolder) => new()
    {
        GameVersion = Application.Version,
        Created = DateTime.UtcNow,
        Seed = Rand.DefaultSeed,
        RandState = Rand.State,
        Files = RunRecording.ReadStartFiles(dataFolder),
    };

    public static string Folder(HeadlessHost host) => Path.Combine(host.DataFolder, StageRecordings.FolderName);

    /// <summary>The stage files, oldest first.</summary>
    public static string[] StageFiles(HeadlessHost host) =>
        [.. Directory.GetFiles(Folder(host), "*" + StageRecordings.Extension).Order(StringComparer.Ordinal)];

    /// <summary>Plays on until the stage has ended and the next one stands, idle.</summary>
    public static void PlayToNextStage(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => Gameplay.Instance.StageEnded, 60 * 200), "the stage did not end");
        Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is IdleState, 60 * 30), "the next stage never stood");
    }
}
